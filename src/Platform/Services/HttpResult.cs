namespace Pelloria.Platform.Services;

/// <summary>Result of one GET request: the body on success, or the failure's message.</summary>
public readonly record struct HttpResult<T>(bool Ok, T? Value, string? Error, int StatusCode);
