/*
 * Checks that Preferences are stored apart from SaveStore: wiping the save leaves them in place,
 * and a second host on the same directory, which acts as a restart, reads them back. The directory
 * has a random name and is deleted in Dispose.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "cozy-inn-prefs-test-" + Guid.NewGuid().ToString("N"));

    private HeadlessHost NewHost() => new(new HeadlessOptions { DataDirectory = _dataDirectory });

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, true);
    }

    [Fact]
    public void Preferences_survive_wiping_the_save_and_a_restart()
    {
        using (var host = NewHost())
        {
            Preferences.SetInt("Language", 2);
            Preferences.SetFloat("Zoom", 1.5f);
            SaveStore.Save("Gold", 3L);
            host.Step();
            SaveStore.DeleteAll();
            host.Step();
            Assert.Equal(2, Preferences.GetInt("Language"));
        }

        using (NewHost())
        {
            Assert.False(SaveStore.KeyExists("Gold"));
            Assert.Equal(2, Preferences.GetInt("Language"));
            Assert.Equal(1.5f, Preferences.GetFloat("Zoom"));
            // Language holds an int, so reading it as a string gives the passed default instead of
            // a converted number.
            Assert.Equal("none", Preferences.GetString("Language", "none"));
            Assert.Equal(0, Preferences.GetInt("LogFirstQuit"));
        }
    }
}
