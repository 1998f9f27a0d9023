namespace Pelloria.Server.Social;

/// <summary>An open challenge from a friend.</summary>
public sealed record AppRequest(string Id, string FromId, string FromName, string Title, string Message);
