using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quorinhold.Server.Tests;

/// <summary>A server's database damaged as a failing disk leaves it, and the call that meets the damage.</summary>
static class DatabaseDamage
{
    /// <summary>
    /// Overwrites the pages of the accounts' table, past the file's header, as a failing disk does. What the log holds
    /// is moved into the file first, so that every page is read from there: the server copies its log too, and a copy
    /// of its own under way makes this one give up, so it is asked again until it has emptied the log.
    /// </summary>
    public static void Damage(string folder)
    {
        var path = Path.Combine(folder, "server.db");
        long root;
        using (var sql = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            sql.Open();
            using var checkpoint = sql.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(TRUNCATE)";
            for (var deadline = DateTime.UtcNow.AddSeconds(30); Convert.ToInt64(checkpoint.ExecuteScalar()) != 0;)
            {
                if (DateTime.UtcNow > deadline) throw new TimeoutException("The server's log was never emptied.");
                Thread.Sleep(10);
            }
            using var query = sql.CreateCommand();
            query.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'game_users'";
            root = (long)query.ExecuteScalar()!;
        }

        using var file = File.OpenWrite(path);
        file.Position = (root - 1) * 4096;
        file.Write(Enumerable.Repeat((byte)0xAB, 2 * 4096).ToArray());
    }

    public static HttpRequestMessage SignIn(string device)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/device?create=true")
        {
            Content = JsonContent.Create(new { id = $"device-of-{device}" }),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue(
            "Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes("defaultkey:")));
        return request;
    }
}
