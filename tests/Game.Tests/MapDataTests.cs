using System.Text.Json.Nodes;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>A map file that cannot be used is a clear logged error, and the branch plays on a safe stand-in map.</summary>
public class MapDataTests
{
    public static TheoryData<int> Branches => MapBuildKit.Branches;

    /// <summary>Ways to spoil branch 0's map file, and the words its error must contain.</summary>
    public static TheoryData<string, string> Spoilers => new()
    {
        { "garbage", "is not a valid map" },
        { "truncated", "is not a valid map" },
        { "facilities swapped", "where the branch has" },
        { "facility missing", "lists 1 facilities but the branch has 2" },
        { "no queue", "has no queue spots" },
        { "no chef spot", "has no idle spot for its Chef staff" },
        { "too few work tables", "holds 3 but the map gives 2 work tables" },
        { "first table costs", "its first table must cost nothing" },
        { "bad direction", "seat without valid directions" },
        { "bad position", "is not a valid map" },
        { "null list", "null lists (map.Facilities[0].SubFacilities[2].WorkTables)" },
        { "empty spot", "null lists (map.Facilities[1].Tables[0].Seats[1])" },
    };

    /// <summary>
    /// Returns the damaged text. The first two cases break the text itself, and the rest edit the
    /// parsed tree so that the result is valid JSON with one wrong content. A name without a case
    /// comes back undamaged, so a new entry in Spoilers needs a branch here too.
    /// </summary>
    private static string Spoil(string text, string how)
    {
        if (how == "garbage") return "\u0001 not a map {{";
        if (how == "truncated") return text[..(text.Length / 2)];
        // The parser rejects comments by default, so they are skipped here; the text written back
        // no longer has them.
        var json = JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var facilities = json["Facilities"]!.AsArray();
        var first = facilities[0]!;
        switch (how)
        {
            case "facilities swapped":
                // A JSON node can have only one parent, and assigning one that is still attached
                // throws, so both facilities are cloned before they change places.
                var cafe = facilities[1]!.DeepClone();
                facilities[1] = first.DeepClone();
                facilities[0] = cafe;
                break;
            case "facility missing": facilities.RemoveAt(1); break;
            case "no queue": first["QueueSpots"] = new JsonArray(); break;
            case "no chef spot": first["ChefSpots"] = new JsonArray(); break;
            // Takes one table from the second sub-facility, leaving two where the record holds
            // three, which are the numbers in the expected message.
            case "too few work tables": first["SubFacilities"]![1]!["WorkTables"]!.AsArray().RemoveAt(0); break;
            case "first table costs": first["Tables"]![0]!["Cost"] = 10; break;
            case "bad direction": first["Tables"]![0]!["Seats"]![0]!["Direction"] = 9; break;
            // The extra numbers make the position unreadable, so this fails while the file is
            // being parsed, with the same message as broken text.
            case "bad position": json["PlayerStart"] = new JsonArray(1, 2, 3, 4); break;
            // Sets the list to null instead of emptying it; the error must name the full path of
            // the null entry, indexes included.
            case "null list": first["SubFacilities"]![2]!["WorkTables"] = null; break;
            case "empty spot": facilities[1]!["Tables"]![0]!["Seats"]![1] = null; break;
        }
        return json.ToJsonString();
    }

    [Theory]
    [MemberData(nameof(Spoilers))]
    public void A_spoiled_map_file_is_logged_and_the_branch_gets_a_safe_stand_in(string how, string message)
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;
        var branch = statics.BranchDatas[0];
        var path = Path.Combine(host.DataDirectory, "Branch0.json");
        // The damaged copy goes into the host's own data directory, and the game's map file is
        // only read.
        File.WriteAllText(path, Spoil(File.ReadAllText(MapDataLoader.PathOf(0)), how));

        var data = MapDataLoader.LoadFile(path, 0, branch, statics);

        // Exactly one error is allowed, so the loader must gather its findings into one message,
        // and the fallback must not log an error of its own.
        var error = Assert.Single(Log.Captured, e => e.Level == LogLevel.Error);
        Assert.Contains(path, error.Message);
        Assert.Contains(message, error.Message);
        Assert.Empty(MapDataValidator.Check(data, 0, branch, statics));
        Assert.Equal(branch.FacilityDatas.Select(f => f.Kind), data.Facilities.Select(f => f.Kind));
    }

    [Fact]
    public void A_missing_map_file_falls_back_too()
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;

        var data = MapDataLoader.LoadFile(Path.Combine(host.DataDirectory, "none.json"), 1, statics.BranchDatas[1], statics);

        Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains("cannot be read"));
        Assert.Equal(statics.BranchDatas[1].FacilityDatas.Length, data.Facilities.Count);
    }

    [Theory]
    [MemberData(nameof(Branches))]
    public void The_stand_in_map_of_every_branch_is_complete_and_walkable(int branch)
    {
        using var host = new HeadlessHost();
        var statics = GameStaticData.Content;
        var data = MapFallback.Create(branch, statics.BranchDatas[branch], statics);
        Assert.Empty(MapDataValidator.Check(data, branch, statics.BranchDatas[branch], statics));

        var info = MapBuildKit.Build(host, parent => MapBuilder.Build(data, branch, parent, statics));
        MapBuildKit.OpenEverything(host, info);

        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
        Assert.Equal(statics.BranchDatas[branch].FacilityDatas.Length, info.FacilityLayouts.Length);
        Assert.Empty(MapBuildKit.UnreachableSpots(info));
    }
}
