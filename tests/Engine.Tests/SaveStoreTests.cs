using System.Text;
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class SaveStoreTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "cozy-inn-save-test-" + Guid.NewGuid().ToString("N"));

    public enum Role { None, Chef = 3 }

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
            SaveStore.Save("Long", long.MaxValue - 1);
            SaveStore.Save("Float", 0.2f);
            SaveStore.Save("Double", Math.PI);
            SaveStore.Save("Bool", true);
            SaveStore.Save("String", "héllo");
            SaveStore.Save("Enum", Role.Chef);
            SaveStore.Save("Date", since);
            SaveStore.Save("Record", record);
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

            loaded.Owned.Add(7);
            Assert.Equal(new[] { 4, 8 }, SaveStore.Load<Record?>("Record", null)!.Owned);

            var text = File.ReadAllText(SavePath);
            Assert.Contains("\"Enum\": 3", text);
            Assert.Contains("\"3\": 2", text);
            Assert.Contains("\"Date\": \"2026-03-04T05:06:07.8900000Z\"", text);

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

            host.Step(3);
            Assert.Equal(1, SaveStore.FileWriteCount);
            Assert.False(SaveStore.IsDirty);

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
            Assert.Equal(truncated, File.ReadAllBytes(Directory.GetFiles(_dataDirectory, SaveStore.FILE_NAME + ".corrupt-*").Single()));
            Assert.True(SaveStore.IsValidSaveBytes(File.ReadAllBytes(SavePath)));
        }
    }

    [Theory]
    [InlineData("\u0001\u0002 binary {{ garbage")]
    [InlineData("")]
    [InlineData("{\"Gold\": 5}")]
    public void An_unreadable_save_without_a_backup_starts_empty_and_keeps_the_bad_file(string content)
    {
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
            export = SaveStore.ExportBytes();
        }

        using (var host = NewHost())
        {
            SaveStore.Save("Gold", 1L);
            host.Step();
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
            Assert.Contains("\"Gold\": 1", File.ReadAllText(SavePath + ".bak"));
        }

        using (NewHost()) Assert.Equal(7L, SaveStore.Load("Gold", 0L));
    }
}
