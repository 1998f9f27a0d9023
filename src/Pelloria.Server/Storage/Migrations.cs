namespace Pelloria.Server.Storage;

/// <summary>The schema, one step per version; a step is never changed once released, only followed by a new one.</summary>
public static class Migrations
{
    public static readonly IReadOnlyList<string[]> Steps =
    [
        // 1: best score and best stars per player and level, kept separately.
        [
            """
            CREATE TABLE scores (
                player_id TEXT NOT NULL,
                level INTEGER NOT NULL,
                score BIGINT NOT NULL,
                star INTEGER NOT NULL,
                PRIMARY KEY (player_id, level))
            """,
        ],
        // 2: the social module: profiles, hashed access tokens, friendships, requests and the feed.
        [
            """
            CREATE TABLE profiles (
                id TEXT PRIMARY KEY,
                name TEXT NOT NULL,
                friend_code TEXT NOT NULL UNIQUE,
                password_hash TEXT,
                created_at BIGINT NOT NULL)
            """,
            """
            CREATE TABLE tokens (
                token_hash TEXT PRIMARY KEY,
                profile_id TEXT NOT NULL,
                expires_at BIGINT NOT NULL)
            """,
            """
            CREATE TABLE friendships (
                profile_id TEXT NOT NULL,
                friend_id TEXT NOT NULL,
                PRIMARY KEY (profile_id, friend_id))
            """,
            """
            CREATE TABLE app_requests (
                id TEXT PRIMARY KEY,
                from_id TEXT NOT NULL,
                to_id TEXT NOT NULL,
                title TEXT NOT NULL,
                message TEXT NOT NULL,
                state TEXT NOT NULL,
                created_at BIGINT NOT NULL)
            """,
            """
            CREATE TABLE feed (
                id TEXT PRIMARY KEY,
                profile_id TEXT NOT NULL,
                title TEXT NOT NULL,
                description TEXT NOT NULL,
                link TEXT NOT NULL,
                created_at BIGINT NOT NULL)
            """,
        ],
    ];
}
