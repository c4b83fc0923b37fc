/*
 * Keeps the migration steps in a table and runs those that start at a given version, feeding the
 * result of one into the next. The step for version 0 edits the given object in place, changes
 * only its version member and returns the same object.
 */
using System.Text.Json.Nodes;

namespace Orvane;

/// <summary>The steps that bring stored JSON from one schema version to the next.</summary>
static class DataMigrations
{
    static readonly (int FromVersion, Func<JsonNode?, JsonObject> Migrate)[] Steps = [(0, MigrationFromV0)];

    /// <summary>
    /// When no step matches, Aggregate returns its seed, so the data comes back unchanged.
    /// </summary>
    public static JsonObject Run(JsonObject data, int fromVersion) =>
        Steps.Where(step => step.FromVersion == fromVersion).Aggregate(data, (current, step) => step.Migrate(current));

    static JsonObject MigrationFromV0(JsonNode? json)
    {
        const string when = "when trying to migrate the parsed JSON schema from version 0.";
        if (json is not JsonObject data)
            throw new ArgumentException($"Invalid data encountered {when}");
        // The version must be a JSON number that fits a long; a missing member, a null or text
        // such as "0" throws.
        if (data["version"] is not JsonValue value || !value.TryGetValue(out long version))
            throw new ArgumentException($"Invalid version value encountered {when}");

        if (version == 0)
        {
            data["version"] = 1L;
            OrvaneDebug.Get(typeof(DataMigrations))
                .Log("Successfully migrated Orvane persisted data from schema version 0 to version 1.");
        }
        else
        {
            OrvaneSdk.Host.Log(
                OrvaneLogLevel.Info,
                "Skipped migrating persistent json from schema version 0 because given data is not at schema "
                + "version 0.");
        }

        return data;
    }
}
