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
}
