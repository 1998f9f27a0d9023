using System.Text.Json;
using Pelloria.Platform.Graphics;

namespace Pelloria.Platform.Social;

/// <summary>
/// The answer of one graph read: an error text, or the parsed JSON (a clone that outlives its
/// document), the raw text and, for picture reads, the decoded picture.
/// </summary>
public sealed record GraphResult(string? Error, JsonElement? Result, string? RawResult, Texture? Texture)
{
    public static GraphResult Failed(string error) => new(error, null, null, null);
}
