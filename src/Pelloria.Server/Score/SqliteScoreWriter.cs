using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using Pelloria.Server.Storage;

namespace Pelloria.Server.Score;

/// <summary>
/// SQLite takes one writer at a time, so posts queue here and one loop commits whatever has queued
/// meanwhile in a single transaction on its own connection, with one prepared statement. A post is
/// answered only after its transaction has committed; nothing stays here once it is answered.
/// </summary>
public sealed class SqliteScoreWriter : IAsyncDisposable
{
    private const int MaxBatch = 256;

    private readonly Database _database;
    private readonly string _upsert;
    private readonly Channel<Pending> _queue = Channel.CreateUnbounded<Pending>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task _loop;
    private SqliteConnection? _connection;
    private SqliteCommand? _command;

    public SqliteScoreWriter(Database database, string upsert)
    {
        _database = database;
        _upsert = upsert;
        _loop = Task.Run(RunAsync);
    }

    public Task Post(string playerId, int level, int score, int star)
    {
        // The waiting request goes on on a pool thread, not on the writer loop.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!_queue.Writer.TryWrite(new Pending(playerId, level, score, star, done)))
            done.SetException(new ObjectDisposedException(nameof(SqliteScoreWriter)));
        return done.Task;
    }

    private async Task RunAsync()
    {
        var batch = new List<Pending>(MaxBatch);
        while (await _queue.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (batch.Count < MaxBatch && _queue.Reader.TryRead(out Pending next))
                batch.Add(next);
            try
            {
                Commit(batch);
                foreach (Pending p in batch)
                    p.Done.TrySetResult();
            }
            catch (Exception)
            {
                // The loop never dies with a fault (every later post would wait for ever): the
                // connection is made anew and the posts are committed one by one, so one failing
                // post does not fail the others.
                DropConnection();
                foreach (Pending p in batch)
                    CommitAlone(p);
            }
            batch.Clear();
        }
    }

    private void CommitAlone(Pending p)
    {
        try
        {
            Commit([p]);
            p.Done.TrySetResult();
        }
        catch (Exception e)
        {
            DropConnection();
            p.Done.TrySetException(e);
        }
    }

    private void Commit(List<Pending> batch)
    {
        SqliteCommand command = Command();
        using SqliteTransaction transaction = _connection!.BeginTransaction();
        command.Transaction = transaction;
        foreach (Pending p in batch)
        {
            command.Parameters[0].Value = p.PlayerId;
            command.Parameters[1].Value = p.Level;
            command.Parameters[2].Value = (long)p.Score;
            command.Parameters[3].Value = p.Star;
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    private SqliteCommand Command()
    {
        if (_command is not null)
            return _command;
        _connection = (SqliteConnection)_database.Open();
        // In WAL mode NORMAL never corrupts the file on a crash, and a commit needs no flush of its own.
        Database.Execute(_connection, "PRAGMA synchronous = NORMAL;");
        _command = (SqliteCommand)Database.Command(_connection, _upsert, ("@id", ""), ("@level", 0), ("@score", 0L), ("@star", 0));
        _command.Prepare();
        return _command;
    }

    private void DropConnection()
    {
        _command?.Dispose();
        _command = null;
        _connection?.Dispose();
        _connection = null;
    }

    public async ValueTask DisposeAsync()
    {
        _queue.Writer.TryComplete();
        await _loop.ConfigureAwait(false);
        _command?.Dispose();
        _connection?.Dispose();
    }

    private readonly record struct Pending(string PlayerId, int Level, int Score, int Star, TaskCompletionSource Done);
}
