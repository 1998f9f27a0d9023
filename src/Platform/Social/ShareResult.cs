namespace Pelloria.Platform.Social;

/// <summary>The answer of a share: an error text, or the raw answer (cancelled shares say so).</summary>
public sealed record ShareResult(string? Error, string? RawResult, bool Cancelled);
