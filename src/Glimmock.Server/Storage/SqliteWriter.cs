using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Glimmock.Server.Storage;

/// <summary>
/// One thread that runs every write of a SQLite store. Handing writes from request to request through a lock
/// would pass each one through the thread pool's queue, behind every read waiting there; this thread instead
/// takes what is waiting, runs it in one transaction (each write in a savepoint of its own, so one that fails
/// leaves the others standing) and commits once. The store's statements complete synchronously on SQLite, so the
/// thread runs them to the end without yielding.
/// </summary>
internal sealed class SqliteWriter : IDisposable
{
    private const int MostPerTransaction = 256;

    // How often the writer brings the log back to its start; a quarter second of writes is a few megabytes.
    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromMilliseconds(250);

    private readonly BlockingCollection<Job> queue = [];
    private readonly Func<SqliteConnection> open;
    private readonly Thread thread;
    private readonly List<Job> batch = new(MostPerTransaction);
    private long lastCheckpoint = Stopwatch.GetTimestamp();

    public SqliteWriter(Func<SqliteConnection> open)
    {
        this.open = open;
        thread = new Thread(Run) { IsBackground = true, Name = "sqlite writer" };
        thread.Start();
    }

    public Task<T> Enqueue<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> write, CancellationToken cancel)
    {
        var job = new Job<T>(write, cancel);
        try
        {
            queue.Add(job, CancellationToken.None);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(SqliteWriter));
        }
        return job.Result;
    }

    private void Run()
    {
        SqliteConnection? connection = null;
        try
        {
            foreach (var first in queue.GetConsumingEnumerable())
            {
                batch.Add(first);
                while (batch.Count < MostPerTransaction && queue.TryTake(out var next))
                    batch.Add(next);
                try
                {
                    connection ??= open();
                }
                catch (SqliteException e)
                {
                    foreach (var job in batch)
                        job.Fail(e);
                    batch.Clear();
                    continue;
                }
                var committed = RunBatch(connection);
                if (committed && Stopwatch.GetElapsedTime(lastCheckpoint) >= CheckpointEvery)
                    Checkpoint(connection);
                if (!committed)
                {
                    // The connection may be left in a transaction that did not end; start the next batch afresh.
                    connection.Dispose();
                    connection = null;
                }
                batch.Clear();
            }
        }
        finally
        {
            connection?.Dispose();
        }
    }

    private bool RunBatch(SqliteConnection connection)
    {
        SqliteTransaction transaction;
        try
        {
            transaction = connection.BeginTransaction();
        }
        catch (SqliteException e)
        {
            foreach (var job in batch)
                job.Fail(e);
            return false;
        }
        using (transaction)
        {
            try
            {
                foreach (var job in batch)
                    job.Run(connection, transaction);
                transaction.Commit();
            }
            catch (Exception e)
            {
                // The commit, or the undoing of one write, failed: none of the batch is stored, and the thread
                // lives on for the next.
                foreach (var job in batch)
                    job.Fail(e);
                return false;
            }
        }
        foreach (var job in batch)
            job.Complete();
        return true;
    }

    /// <summary>
    /// Copies the whole log into the file and has the next write start the log from its beginning. SQLite's own
    /// checkpoints after a commit never get there while reads keep coming (some reader always holds a snapshot
    /// in the log), and the log would grow without end; a restart checkpoint holds the write lock and waits the
    /// moment it takes for the readers in the log to finish (new ones read the file), so it always gets there.
    /// </summary>
    private void Checkpoint(SqliteConnection connection)
    {
        lastCheckpoint = Stopwatch.GetTimestamp();
        try
        {
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(RESTART)";
            checkpoint.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // Busy past the timeout: the next round tries again, and the log keeps every write meanwhile.
        }
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        queue.Dispose();
    }

    private abstract class Job
    {
        private const string Savepoint = "job";

        /// <summary>Runs the write inside its savepoint; a failure is kept for the caller and undone.</summary>
        public void Run(SqliteConnection connection, SqliteTransaction transaction)
        {
            if (IsCancelled)
            {
                Fail(new OperationCanceledException());
                return;
            }
            transaction.Save(Savepoint);
            try
            {
                Execute(connection, transaction);
                transaction.Release(Savepoint);
            }
            catch (Exception e)
            {
                // Whatever went wrong belongs to this write alone; the thread goes on with the others.
                transaction.Rollback(Savepoint);
                transaction.Release(Savepoint);
                Fail(e);
            }
        }

        protected abstract bool IsCancelled { get; }

        protected abstract void Execute(SqliteConnection connection, SqliteTransaction transaction);

        /// <summary>After the commit: hands the result to the caller (unless it already failed).</summary>
        public abstract void Complete();

        public abstract void Fail(Exception error);
    }

    private sealed class Job<T>(Func<DbConnection, DbTransaction, CancellationToken, Task<T>> write, CancellationToken cancel) : Job
    {
        // Callers resume on the thread pool, never on the writer's thread.
        private readonly TaskCompletionSource<T> result = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? value;

        public Task<T> Result => result.Task;

        protected override bool IsCancelled => cancel.IsCancellationRequested;

        protected override void Execute(SqliteConnection connection, SqliteTransaction transaction)
            => value = write(connection, transaction, cancel).GetAwaiter().GetResult();

        public override void Complete()
        {
            if (!result.Task.IsCompleted)
                result.TrySetResult(value!);
        }

        public override void Fail(Exception error)
        {
            if (error is OperationCanceledException)
                result.TrySetCanceled(cancel);
            else
                result.TrySetException(error);
        }
    }
}
