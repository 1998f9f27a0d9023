namespace Pelloria.Server.Social;

/// <summary>One shared post in the feed.</summary>
public sealed record FeedPost(string Name, string Title, string Description);
