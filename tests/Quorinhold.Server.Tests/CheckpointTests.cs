/*
 * Commits 1500 rows of 4000 characters one by one, waits for the database file itself to grow,
 * then restarts the server and counts the rows.
 */
using Quorinhold.Server.Data;

namespace Quorinhold.Server.Tests;

public class CheckpointTests
{
    [Fact]
    public async Task The_log_past_a_thousand_pages_goes_back_into_the_file_and_all_of_it_outlives_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var file = Path.Combine(server.DataFolder, "server.db");
        var database = server.Get<Database>();
        var page = new string('x', 4000);
        await database.WriteAsync(sql => sql.Script("CREATE TABLE filler (text TEXT NOT NULL)"));

        // A page a row, each in a commit of its own, as the rooms' writes come.
        const int Rows = 1500;
        for (var row = 0; row < Rows; row++)
            await database.WriteAsync(sql => sql.Execute($"INSERT INTO filler VALUES ({page})"));

        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // The file may grow only after the last commit, so its length is polled, for 30 seconds at
        // most. The bar is 4,000,000 bytes, below the 6,000,000 characters written, so part of the
        // rows may still be in the log.
        while (new FileInfo(file).Length < 1000 * page.Length)
        {
            Assert.True(DateTime.UtcNow < deadline, $"The file holds {new FileInfo(file).Length} bytes.");
            await Task.Delay(20);
        }

        await server.RestartAsync();
        var kept = server.Get<Database>().Read(sql => sql.First($"SELECT count(*) FROM filler", row => row.GetInt32(0)));
        Assert.Equal(Rows, kept);
    }
}
