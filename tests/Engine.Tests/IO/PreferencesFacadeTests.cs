/*
 * Checks that the static Preferences calls pass through to the attached PreferenceStore and throw
 * InvalidOperationException when there is none. The attached store is process-wide state, so it is
 * remembered when the test object is built and put back in Dispose.
 */
using System;
using Engine.IO;
using Xunit;

namespace Engine.Tests.IO;

public class PreferencesFacadeTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly PreferenceStore? hostStore = Preferences.Store;

    public void Dispose()
    {
        // With no earlier store there is nothing to attach, so Detach brings back the empty state.
        if (hostStore != null) Preferences.Attach(hostStore);
        else Preferences.Detach();
        folder.Dispose();
    }

    /// <summary>
    /// The rows hold delegates, so nothing touches Preferences until the test invokes them after
    /// Detach.
    /// </summary>
    public static TheoryData<string, Action> Calls => new()
    {
        { "GetInt", () => Preferences.GetInt("k") },
        { "SetInt", () => Preferences.SetInt("k", 1) },
        { "GetFloat", () => Preferences.GetFloat("k") },
        { "SetFloat", () => Preferences.SetFloat("k", 1f) },
        { "GetString", () => Preferences.GetString("k") },
        { "SetString", () => Preferences.SetString("k", "v") },
        { "HasKey", () => Preferences.HasKey("k") },
        { "DeleteKey", () => Preferences.DeleteKey("k") },
        { "DeleteAll", Preferences.DeleteAll },
        { "Save", Preferences.Save },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Every_call_without_an_attached_store_fails_clearly(string name, Action call)
    {
        _ = name; // labels the row in the test report
        Preferences.Detach();
        var error = Assert.Throws<InvalidOperationException>(call);
        Assert.Contains("No preference store is attached", error.Message);
    }

    [Fact]
    public void Calls_reach_the_attached_store()
    {
        var store = new PreferenceStore(folder.Path);
        Preferences.Attach(store);

        Preferences.SetInt("i", 3);
        Preferences.SetFloat("f", 0.5f);
        Preferences.SetString("s", "x");
        Preferences.DeleteKey("f");
        Preferences.Save();

        Assert.Equal(3, store.GetInt("i"));
        Assert.False(store.HasKey("f"));
        Assert.Equal("x", Preferences.GetString("s"));
        Assert.True(Preferences.HasKey("i"));
        // A new store reads the file, which shows that Save went through; the checks above would
        // pass on memory alone.
        Assert.Equal(3, new PreferenceStore(folder.Path).GetInt("i"));

        Preferences.DeleteAll();
        Assert.False(store.HasKey("i"));
    }
}
