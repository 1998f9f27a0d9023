namespace Pelloria.Platform.Social;

/// <summary>The answer of an app request: an error text, or the raw answer (holding "request" when sent, "cancelled" when not).</summary>
public sealed record AppRequestResult(string? Error, string? RawResult);
