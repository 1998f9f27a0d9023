using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pelloria.Game.Shell.Localization;

/// <summary>The reader of the text tables, generated at build time; trailing commas and comments are allowed, as people edit these files.</summary>
[JsonSourceGenerationOptions(AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class TextTableJson : JsonSerializerContext;
