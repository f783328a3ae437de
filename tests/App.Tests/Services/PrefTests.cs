/*
 * Checks Pref, a key and a default bound to the current store, and the dictionary store itself. A
 * Pref keeps no value of its own: each read and write goes to the store, so direct writes, deletes
 * and other Prefs on the same key are seen at once.
 */
namespace App.Tests;

public sealed class PrefTests : TempPrefs
{
    [Fact]
    public void BoolPrefReadsTheStoreOnEveryAccess()
    {
        Pref<bool> pref = PowerPrefs.Pref("flag", true);
        Assert.True(pref.Val);

        pref.Val = false;
        Assert.Equal("AA==", PowerPrefs.GetString("flag", ""));
        Assert.False(pref.Val);

        PowerPrefs.SetBool("flag", true);
        Assert.True(pref.Val);

        pref.Val = false;
        pref.Delete();
        // Delete removes the key, so the default answers again.
        Assert.True(pref.Val);
        Assert.False(PowerPrefs.HasKey("flag"));
    }

    [Fact]
    public void PrefsWithTheSameKeySeeEachOther()
    {
        Pref<int> a = PowerPrefs.Pref("count", 0);
        // The defaults differ on purpose. While the key exists both read 3; once it is deleted,
        // each falls back to its own.
        Pref<int> b = PowerPrefs.Pref("count", 5);
        a.Val = 3;
        Assert.Equal(3, b.Val);
        b.Delete();
        Assert.Equal(0, a.Val);
        Assert.Equal(5, b.Val);
    }

    [Fact]
    public void SetToDefaultWritesTheDefault()
    {
        Pref<string> pref = PowerPrefs.Pref("name", "anon");
        pref.SetToDefault();
        // "other" would come back if SetToDefault merely deleted the key.
        Assert.Equal("anon", PowerPrefs.GetString("name", "other"));
    }

    [Fact]
    public void TextFormIsInvariant()
    {
        // A decimal point is expected whatever the machine's culture; byte arrays appear as
        // Base64.
        Assert.Equal("0.5", PowerPrefs.Pref("f", 0.5f).ToString());
        Assert.Equal("1.25", PowerPrefs.Pref("d", 1.25).ToString());
        Assert.Equal("True", PowerPrefs.Pref("b", true).ToString());
        Assert.Equal("AQI=", PowerPrefs.Pref("bytes", new byte[] { 1, 2 }).ToString());
    }

    [Fact]
    public void StoreSwapLeavesThePreviousStoreAlone()
    {
        // Kept so the old store can still be read after the swap.
        IPrefStore before = PowerPrefs.PrefStore;
        PowerPrefs.SetInt("x", 1);
        PowerPrefs.NewTempPrefStore();
        Assert.False(PowerPrefs.HasKey("x"));
        Assert.Equal(1, before.GetInt("x", 0));
    }
}

public sealed class PrefStoreDictionaryTests
{
    [Fact]
    public void ValuesOfEveryTypeReplaceEachOther()
    {
        var store = new PrefStoreDictionary();
        store.SetInt("k", 1);
        store.SetString("k", "one");
        Assert.Equal("one", store.GetString("k"));
        // A default covers a missing key only. A value of another type throws even when a default
        // is given.
        Assert.Throws<InvalidCastException>(() => store.GetInt("k", 0));
        store.SetFloat("k", 1.5f);
        Assert.Equal(1.5f, store.GetFloat("k"));

        store.DeleteAll();
        Assert.False(store.HasKey("k"));
        Assert.Throws<KeyNotFoundException>(() => store.GetInt("k"));
        Assert.Equal(4, store.GetInt("k", 4));
    }
}
