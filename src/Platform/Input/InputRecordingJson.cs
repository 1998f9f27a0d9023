using System.Text.Json.Serialization;

namespace Pelloria.Platform.Input;

/// <summary>Reads and writes recordings without reflection, so trimmed and script builds can too.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(InputRecordingFile))]
internal sealed partial class InputRecordingJson : JsonSerializerContext;
