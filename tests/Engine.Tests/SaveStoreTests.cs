/*
 * Tests SaveStore through its files as well as its values. SaveStore is static, so a HeadlessHost
 * on the test's own directory acts as one run of the program, and opening another on the same
 * directory acts as a restart. Saves change memory and mark it dirty; a step, a loss of focus or a
 * quit brings them to disk, with the previous file kept as .bak. Several tests plant or damage
 * files before a host starts, then check what is loaded, what is logged and which copy of the bad
 * file is kept.
 */
using System.Text;
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class SaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name keeps the
    /// files of different cases apart.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "cozy-inn-save-test-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The gap between 0 and 3 separates the stored number from the position in the list, and
    /// leaves numbers such as 9 that name no member.
    /// </summary>
    public enum Role { None, Chef = 3 }

    /// <summary>
    /// Its initial values matter: collections start empty, not null, and Role starts as None, which
    /// is also what the repair tests expect for a part that can't be read.
    /// </summary>
    public sealed class Record
    {
        public int Level;
        public string Name = "";
        public Role Role;
        public DateTime Since;
        public List<int> Owned = new();
        public Dictionary<string, long> Totals = new();
        public Dictionary<Role, int> Counts = new();
        public float[] Rates = Array.Empty<float>();
    }

    /// <summary>
    /// Saves during the focus event itself, so the value reaches the file only if the write comes
    /// after the handlers have run.
    /// </summary>
    private sealed class FocusSaver : Behaviour
    {
        protected override void OnApplicationFocus(bool hasFocus)
        {
            if (!hasFocus) SaveStore.Save("AppQuitAt", Clock.UtcNow);
        }
    }

    private string SavePath => Path.Combine(_dataDirectory, SaveStore.FILE_NAME);

    private HeadlessHost NewHost() => new(new HeadlessOptions { DataDirectory = _dataDirectory });

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, true);
    }

    [Fact]
    public void Every_typed_value_and_a_record_survive_a_restart()
    {
        var since = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        var record = new Record
        {
            Level = 12,
            Name = "Inn \"one\"",
            Role = Role.Chef,
            Since = since,
            Owned = { 4, 8 },
            Totals = { ["gold"] = 9_000_000_000L },
            Counts = { [Role.Chef] = 2 },
            Rates = new[] { 0.5f, 1.25f },
        };
        using (var host = NewHost())
        {
            SaveStore.Save("Int", -42);
            // A double can't hold this number exactly, so a detour through floating point would
            // show.
            SaveStore.Save("Long", long.MaxValue - 1);
            SaveStore.Save("Float", 0.2f);
            SaveStore.Save("Double", Math.PI);
            SaveStore.Save("Bool", true);
            SaveStore.Save("String", "héllo");
            SaveStore.Save("Enum", Role.Chef);
            SaveStore.Save("Date", since);
            SaveStore.Save("Record", record);
            // Changes the object after the save but before the write. The restart finds just 4 and
            // 8, so Save has to take a snapshot at the call.
            record.Owned.Add(99);
            host.Step();
        }

        using (NewHost())
        {
            Assert.Equal(-42, SaveStore.Load("Int", 0));
            Assert.Equal(long.MaxValue - 1, SaveStore.Load("Long", 0L));
            Assert.Equal(0.2f, SaveStore.Load("Float", 0f));
            Assert.Equal(Math.PI, SaveStore.Load("Double", 0d));
            Assert.True(SaveStore.Load("Bool", false));
            Assert.Equal("héllo", SaveStore.Load("String", ""));
            Assert.Equal(Role.Chef, SaveStore.Load("Enum", Role.None));
            Assert.Equal(since, SaveStore.Load("Date", DateTime.MinValue));
            Assert.Equal(DateTimeKind.Utc, SaveStore.Load("Date", DateTime.MinValue).Kind);

            var loaded = SaveStore.Load<Record?>("Record", null)!;
            Assert.Equal((12, "Inn \"one\"", Role.Chef, since), (loaded.Level, loaded.Name, loaded.Role, loaded.Since));
            Assert.Equal(new[] { 4, 8 }, loaded.Owned);
            Assert.Equal(9_000_000_000L, loaded.Totals["gold"]);
            Assert.Equal(2, loaded.Counts[Role.Chef]);
            Assert.Equal(new[] { 0.5f, 1.25f }, loaded.Rates);

            // The same rule on the way out: Load returns a separate object, and changing it must
            // not touch the stored value.
            loaded.Owned.Add(7);
            Assert.Equal(new[] { 4, 8 }, SaveStore.Load<Record?>("Record", null)!.Owned);

            var text = File.ReadAllText(SavePath);
            // Enums go to the file as numbers, also as dictionary keys, so changing a member's
            // number would alter the meaning of existing saves. Dates carry seven decimals, so 890
            // ms become .8900000.
            Assert.Contains("\"Enum\": 3", text);
            Assert.Contains("\"3\": 2", text);
            Assert.Contains("\"Date\": \"2026-03-04T05:06:07.8900000Z\"", text);

            // A value of the wrong type gives the default and a warning that names the key. A
            // missing key gives the default as well.
            Assert.Equal(-1, SaveStore.Load("String", -1));
            Assert.Contains(Log.Captured, e => e.Level == LogLevel.Warning && e.Message.Contains("\"String\""));
            Assert.Equal(5, SaveStore.Load("Missing", 5));
        }
    }

    [Fact]
    public void One_frame_of_saves_is_one_write_and_focus_loss_and_quit_write_at_once()
    {
        using (var host = NewHost())
        {
            new GameObject("saver").AddComponent<FocusSaver>();
            for (var i = 0; i < 50; i++) SaveStore.Save("Key" + i, i);
            Assert.True(SaveStore.IsDirty);
            Assert.False(File.Exists(SavePath));

            // The first step writes the 50 values together; the other two find nothing new and
            // must not write again.
            host.Step(3);
            Assert.Equal(1, SaveStore.FileWriteCount);
            Assert.False(SaveStore.IsDirty);

            // No step follows, so the write has to happen within this call, with the value
            // FocusSaver stores on the way.
            host.LoseFocus();
            Assert.Equal(2, SaveStore.FileWriteCount);
            Assert.Contains("\"AppQuitAt\"", File.ReadAllText(SavePath));

            host.RegainFocus();
            SaveStore.Save("Late", 1);
            host.Quit();
            Assert.Equal(3, SaveStore.FileWriteCount);
        }
        using (NewHost())
        {
            Assert.Equal(49, SaveStore.Load("Key49", 0));
            Assert.Equal(1, SaveStore.Load("Late", 0));
        }
    }

    [Fact]
    public void A_truncated_save_loads_the_backup_and_is_kept_aside()
    {
        using (var host = NewHost())
        {
            SaveStore.Save("Gold", 100L);
            host.Step();
            // The second write turns the file holding 100 into the backup, so what is recovered
            // after the damage is one save old: 100, not 200.
            SaveStore.Save("Gold", 200L);
            host.Step();
        }
        var full = File.ReadAllBytes(SavePath);
        var truncated = full[..(full.Length / 2)];
        File.WriteAllBytes(SavePath, truncated);

        using (NewHost())
        {
            Assert.Equal(100L, SaveStore.Load("Gold", 0L));
            Assert.Contains(Log.Captured, e => e.Level == LogLevel.Error && e.Message.Contains(SavePath) && e.Message.Contains("unreadable"));
            Assert.True(Log.HasCaptured("Loaded the backup"));
            // The damaged bytes are kept unchanged beside the save, and Single demands exactly one
            // such copy.
            Assert.Equal(truncated, File.ReadAllBytes(Directory.GetFiles(_dataDirectory, SaveStore.FILE_NAME + ".corrupt-*").Single()));
            // The save itself must be valid again right after loading, before any step.
            Assert.True(SaveStore.IsValidSaveBytes(File.ReadAllBytes(SavePath)));
        }
    }

    /// <summary>
    /// The last row is valid JSON but lacks the wrapper with format, version and values, so it must
    /// be refused like the garbage and its Gold must not be picked up.
    /// </summary>
    [Theory]
    [InlineData("\u0001\u0002 binary {{ garbage")]
    [InlineData("")]
    [InlineData("{\"Gold\": 5}")]
    public void An_unreadable_save_without_a_backup_starts_empty_and_keeps_the_bad_file(string content)
    {
        // No host has run yet, so the directory has to be made before a file can be written in it.
        Directory.CreateDirectory(_dataDirectory);
        var bad = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(SavePath, bad);

        using var host = NewHost();
        Assert.False(SaveStore.KeyExists("Gold"));
        Assert.True(Log.HasCaptured($"There is no backup of {SavePath}"));
        SaveStore.Save("Gold", 1L);
        host.Step();

        Assert.Equal(bad, File.ReadAllBytes(Directory.GetFiles(_dataDirectory, SaveStore.FILE_NAME + ".corrupt-*").Single()));
        Assert.Equal(1L, SaveStore.Load("Gold", 0L));
    }

    [Fact]
    public void Import_refuses_bytes_that_are_not_a_save_and_accepts_an_export()
    {
        byte[] export;
        using (NewHost())
        {
            SaveStore.Save("Gold", 7L);
            // The export comes from memory: no step has run to write the value to disk.
            export = SaveStore.ExportBytes();
        }

        using (var host = NewHost())
        {
            SaveStore.Save("Gold", 1L);
            host.Step();
            // These are JSON without the wrapper, an export short of its last four bytes, and no
            // bytes. A refused import must leave the value alone and cause no write, which the
            // checks after the loop confirm.
            foreach (var bad in new[] { Encoding.UTF8.GetBytes("{\"Gold\": 99}"), export[..^4], Array.Empty<byte>() })
            {
                Assert.False(SaveStore.IsValidSaveBytes(bad));
                Assert.False(SaveStore.TryImportBytes(bad, out var error));
                Assert.NotEmpty(error);
            }
            Assert.Equal(1L, SaveStore.Load("Gold", 0L));
            Assert.Equal(1, SaveStore.FileWriteCount);

            Assert.True(SaveStore.TryImportBytes(export, out _));
            Assert.Equal(7L, SaveStore.Load("Gold", 0L));
            // No step has run since the import, so the import itself wrote the file and turned the
            // old one, with Gold 1, into the backup.
            Assert.Contains("\"Gold\": 1", File.ReadAllText(SavePath + ".bak"));
        }

        using (NewHost()) Assert.Equal(7L, SaveStore.Load("Gold", 0L));
    }

    /// <summary>A stored record with a damaged part: what the reader makes of it, and the part its log names.</summary>
    public static TheoryData<string, string, string> DamagedRecords => new()
    {
        // json of the record, the fields it keeps as "Level|Name|Role|Owned|Totals|Counts|Rates", the part named
        { """{"Level":2147483648,"Name":"a","Role":3,"Owned":[1],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z"}""", "2147483647|a|Chef|1|0|0|0", "Level" },
        { """{"Level":2.7,"Name":"a","Role":3,"Owned":[1],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z"}""", "2|a|Chef|1|0|0|0", "Level" },
        { """{"Level":5,"Name":7,"Role":3,"Owned":[1],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z"}""", "5||Chef|1|0|0|0", "Name" },
        { """{"Level":5,"Name":"a","Role":9,"Owned":[1],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z"}""", "5|a|None|1|0|0|0", "Role" },
        { """{"Level":5,"Name":"a","Role":3,"Owned":[1,"l",null,4],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z"}""", "5|a|Chef|1,4|0|0|0", "Owned[1]" },
        { """{"Level":5,"Name":"a","Role":3,"Owned":[1],"Totals":{"gold":"x","gem":3},"Counts":{"x":1,"3":2},"Rates":[0.5],"Since":"2026-01-01T00:00:00Z"}""", "5|a|Chef|1|1|1|1", "Totals[gold]" },
        { """{"Level":5,"Name":"a","Role":3,"Owned":[1],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z","Extra":1}""", "5|a|Chef|1|0|0|0", "Extra" },
        { """{"Level":5,"Name":"a","Owned":[1],"Totals":{},"Counts":{},"Rates":[],"Since":"2026-01-01T00:00:00Z"}""", "5|a|None|1|0|0|0", "Role" },
        { """{"Level":5,"Name":"a","Role":3,"Owned":null,"Totals":{},"Counts":{},"Rates":[],"Since":"not a date"}""", "5|a|Chef||0|0|0", "Since" },
    };

    /// <summary>
    /// The rows show the repair rules: 2147483648 is clamped to the largest int, 2.7 is cut to 2,
    /// and the undefined Role 9 becomes None. A bad list element or dictionary entry is dropped
    /// while its neighbours stay, so [1,"l",null,4] gives 1,4. A null list loads as an empty one,
    /// and unknown or missing fields are reported too.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_damaged_part_of_a_stored_record_costs_only_that_part_and_the_file_as_read_is_kept(string json, string kept, string part)
    {
        Directory.CreateDirectory(_dataDirectory);
        // Other is a second value in the same file, which must stay readable when Record is
        // damaged.
        var file = "{\"format\":\"cozy-inn-save\",\"version\":1,\"values\":{\"Other\":{\"Level\":1},\"Record\":" + json + "}}";
        File.WriteAllText(SavePath, file);
        using var host = NewHost();

        // This default has Level 0, so the levels expected in the rows can come only from the
        // stored record.
        var record = SaveStore.Load("Record", new Record { Name = "" });

        var shown = $"{record.Level}|{record.Name}|{record.Role}|{string.Join(",", record.Owned)}|{record.Totals.Count}|{record.Counts.Count}|{record.Rates.Length}";
        Assert.Equal(kept, shown);
        var repaired = Log.Captured.Single(e => e.Level == LogLevel.Warning && e.Message.Contains("\"Record\" was repaired"));
        // The space ends the match after the part's name, so a longer name that begins alike does
        // not pass.
        Assert.Contains(part + " ", repaired.Message);
        Assert.Equal(file, File.ReadAllText(Directory.GetFiles(_dataDirectory, SaveStore.FILE_NAME + ".repaired-*").Single()));
        // Read last: Other holds nothing but Level, and missing fields count as damage, so loading
        // it earlier could add reports before the checks above.
        Assert.Equal(1, SaveStore.Load("Other", new Record()).Level);
    }

    [Fact]
    public void The_backup_alone_is_loaded_and_put_back_in_place_when_the_save_is_missing()
    {
        using (var host = NewHost())
        {
            SaveStore.Save("Gold", 5L);
            host.Step();
        }
        // Leaves a backup and no save. Loading has to put the save back at once, without a step,
        // and leave no temporary files behind.
        File.Move(SavePath, SavePath + ".bak");
        using (var host = NewHost())
        {
            Assert.Equal(5L, SaveStore.Load("Gold", 0L));
            Assert.True(File.Exists(SavePath));
            Assert.False(File.Exists(SavePath + ".tmp") || File.Exists(SavePath + ".bak.tmp"));
        }
    }

    [Fact]
    public void Every_write_first_gathers_what_is_kept_in_memory_and_held_writes_leave_the_file_alone()
    {
        using var host = NewHost();
        var inMemory = 1L;
        // The handler runs before a write and reads the captured variable at that moment, so the
        // file gets the newest value.
        SaveStore.BeforeWrite += () => SaveStore.Save("Kept", inMemory);
        SaveStore.Save("Saved", true);
        host.Step();
        inMemory = 2;
        // Only the local variable has changed, which SaveStore can't notice, so the write must be
        // asked for.
        SaveStore.RequestWrite();
        host.Step();
        Assert.Contains("\"Kept\": 2", File.ReadAllText(SavePath));

        // From here neither a step nor a loss of focus may write, even with a changed value
        // waiting: the file still says 2 and the count stays at 2.
        SaveStore.HoldWrites("a test");
        inMemory = 3;
        SaveStore.Save("Saved", false);
        host.Step();
        host.LoseFocus();
        Assert.Contains("\"Kept\": 2", File.ReadAllText(SavePath));
        Assert.Equal(2, SaveStore.FileWriteCount);
    }
}
