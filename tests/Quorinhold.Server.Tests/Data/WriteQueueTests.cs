using Microsoft.Extensions.Logging.Abstractions;
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Tests.Data;

public class WriteQueueTests
{
    /// <summary>
    /// Some 6 MB committed, well past the thousand pages at which SQLite would copy its log into the file in the commit
    /// itself: the file grows only once that copying is done, so its size tells who did it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_log_is_copied_into_the_file_beside_the_writer_and_never_by_a_commit(bool copies)
    {
        var folder = Directory.CreateTempSubdirectory("write-queue-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            var sql = new Sql(path);
            sql.Script("PRAGMA journal_mode = WAL; CREATE TABLE blobs (data BLOB NOT NULL)");
            using (var queue = new WriteQueue(sql, NullLogger.Instance, copies ? TimeSpan.Zero : Timeout.InfiniteTimeSpan))
            {
                var data = new byte[64 * 1024];
                for (var i = 0; i < 96; i++)
                    await queue.EnqueueAsync(write => write.Execute($"INSERT INTO blobs VALUES ({data})"));

                if (copies)
                {
                    var copied = SpinWait.SpinUntil(() => new FileInfo(path).Length > 4 << 20, TimeSpan.FromSeconds(30));
                    Assert.True(copied, "the log was never copied into the file");
                }
                else
                {
                    Assert.True(new FileInfo(path).Length < 1 << 20, $"a commit copied the log: {new FileInfo(path).Length} bytes");
                }
            }

            // Closing copies the rest, and nothing written is lost either way.
            using var check = new Sql(path);
            Assert.Equal(96, check.First($"SELECT count(*) FROM blobs", row => row.GetInt32(0)));
            Assert.True(new FileInfo(path).Length > 6 << 20);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The log is wound back to its start only by a commit that finds all of it copied, which copying beside a writer
    /// that never rests does not leave: the writer's own copying past its ceiling is what bounds the log's file.
    /// </summary>
    [Fact]
    public async Task The_log_stays_bounded_under_a_writer_that_never_rests()
    {
        var folder = Directory.CreateTempSubdirectory("write-queue-").FullName;
        var path = Path.Combine(folder, "server.db");
        try
        {
            var sql = new Sql(path);
            sql.Script("PRAGMA journal_mode = WAL; CREATE TABLE blobs (data BLOB NOT NULL)");
            long longest = 0;
            const int ceiling = 200;
            using (var queue = new WriteQueue(sql, NullLogger.Instance, TimeSpan.Zero, ceiling))
            {
                // Some 12,000 pages, in commits of two, sixty times the ceiling. Unbounded, the log grows to nearly all of it.
                var data = new byte[4 * 1024];
                for (var i = 0; i < 6_000; i++)
                {
                    await queue.EnqueueAsync(write => write.Execute($"INSERT INTO blobs VALUES ({data})"));
                    if (i % 20 == 0) longest = Math.Max(longest, new FileInfo(path + "-wal").Length);
                }
            }

            // It reaches a few times the ceiling, by what is committed while the copying beside it holds the log.
            Assert.InRange(longest, 1, 15 * ceiling * 4096L);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
