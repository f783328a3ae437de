/*
 * Pins how PowerPrefs encodes typed values, how they read back, and what happens to values that
 * cannot be read. Doubles, bools, vectors, colours and bytes are kept as Base64 text, so the tests
 * use GetString and SetString on the same key to see or plant the raw form. Broken values must
 * give the caller's default, be logged once and stay in the store. PowerPrefSerializer, the byte
 * buffer tested last, is checked on its own.
 */
using System.Numerics;
using CardTable.Host;

namespace App.Tests;

public sealed class PowerPrefsTests : TempPrefs
{
    private const string Key = "k";

    /// <summary>
    /// The writes are given as actions, so they run inside the test and not while this table is
    /// built.
    /// </summary>
    public static TheoryData<string, Action, string> Encodings => new()
    {
        { "bool false", () => PowerPrefs.SetBool(Key, false), "AA==" },
        { "bool true", () => PowerPrefs.SetBool(Key, true), "AQ==" },
        { "double 1", () => PowerPrefs.SetDouble(Key, 1.0), "AAAAAAAA8D8=" },
        { "double -2.5", () => PowerPrefs.SetDouble(Key, -2.5), "AAAAAAAABMA=" },
        { "vector 1 2 3", () => PowerPrefs.SetVector3(Key, new Vector3(1, 2, 3)), "AACAPwAAAEAAAEBA" },
        { "colour with alpha", () => PowerPrefs.SetColor(Key, new Colour(1, 2, 3, 0.5f)), "AACAPwAAAEAAAEBAAAAAPw==" },
        { "bytes", () => PowerPrefs.SetBytes(Key, [1, 2, 3]), "AQID" },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Base64KindsStoreTheirLittleEndianBytes(string name, Action write, string stored)
    {
        write();
        Assert.True(PowerPrefs.GetString(Key, "") == stored, $"{name}: {PowerPrefs.GetString(Key, "")}");
    }

    [Fact]
    public void ValuesReadBackAsWritten()
    {
        PowerPrefs.SetDouble("d", Math.PI);
        PowerPrefs.SetBool("b", true);
        PowerPrefs.SetVector3("v", new Vector3(-1.5f, 0, 7));
        PowerPrefs.SetColor("c", new Colour(0.2f, 0.4f, 0.6f, 0.5f));
        PowerPrefs.SetBytes("bytes", [9, 8, 7]);
        PowerPrefs.SetInt("i", -3);
        PowerPrefs.SetFloat("f", 0.25f);
        PowerPrefs.SetString("s", "text");

        // The defaults passed from here on differ from what was written, so a failed read cannot
        // pass for a good one.
        Assert.Equal(Math.PI, PowerPrefs.GetDouble("d", 0));
        Assert.True(PowerPrefs.GetBool("b", false));
        Assert.Equal(new Vector3(-1.5f, 0, 7), PowerPrefs.GetVector3("v", Vector3.Zero));
        Assert.Equal(new Colour(0.2f, 0.4f, 0.6f, 0.5f), PowerPrefs.GetColor("c", default));
        Assert.Equal(new byte[] { 9, 8, 7 }, PowerPrefs.GetBytes("bytes", []));
        Assert.Equal(-3, PowerPrefs.GetInt("i", 0));
        Assert.Equal(0.25f, PowerPrefs.GetFloat("f", 0));
        Assert.Equal("text", PowerPrefs.GetString("s", ""));
    }

    [Theory]
    [InlineData("AgA=", true)] // Any non-zero first byte; further bytes are ignored.
    [InlineData("AAE=", false)]
    [InlineData("AQ==", true)]
    public void BoolReadsItsFirstByte(string stored, bool expected)
    {
        PowerPrefs.SetString(Key, stored);
        // The default is the opposite of the expected answer, so falling back to it would fail.
        // "AAE=" holds the bytes 0 and 1 and reads false.
        Assert.Equal(expected, PowerPrefs.GetBool(Key, !expected));
    }

    [Fact]
    public void ColourWrittenWithoutAlphaReadsOpaque()
    {
        // Three floats only, as colours were stored before alpha was kept.
        PowerPrefs.SetVector3(Key, new Vector3(0.2f, 0.4f, 0.6f));
        // The default has alpha 0, so the 1 must come from the rule for short colours and not from
        // the default.
        Assert.Equal(new Colour(0.2f, 0.4f, 0.6f, 1f), PowerPrefs.GetColor(Key, new Colour(0, 0, 0, 0)));
    }

    [Fact]
    public void DoubleIgnoresBytesBeyondItsEight()
    {
        // The first eight bytes are 1.0, and the two FF bytes after them must change nothing.
        PowerPrefs.SetBytes(Key, [0, 0, 0, 0, 0, 0, 0xF0, 0x3F, 0xFF, 0xFF]);
        Assert.Equal(1.0, PowerPrefs.GetDouble(Key, 0));
    }

    [Fact]
    public void MissingAndEmptyValuesGiveTheDefault()
    {
        Assert.True(PowerPrefs.GetBool(Key, true));
        Assert.Equal(4.5, PowerPrefs.GetDouble(Key, 4.5));
        Assert.Equal(7, PowerPrefs.GetInt(Key, 7));
        Assert.Equal("d", PowerPrefs.GetString(Key, "d"));

        byte[] fallback = [5];
        // An empty array is stored under the key, which must read the same as no value at all.
        PowerPrefs.SetBytes(Key, []);
        // The caller's own array is returned, not a copy of it.
        Assert.Same(fallback, PowerPrefs.GetBytes(Key, fallback));
        Assert.Equal(2.0, PowerPrefs.GetDouble(Key, 2.0));
    }

    [Fact]
    public void TypedLayerDoesNotMarkTheWritingType()
    {
        PowerPrefs.SetBool(Key, true);
        // The stored text is the bare byte with no sign of its type, so the reader has to know
        // which getter to use.
        Assert.Equal("AQ==", PowerPrefs.GetString(Key, ""));
        Assert.True(PowerPrefs.HasKey(Key));
        PowerPrefs.DeleteKey(Key);
        Assert.False(PowerPrefs.HasKey(Key));
    }

    /// <summary>
    /// Covers both kinds of damage: text that is not Base64, and Base64 with too few bytes. "AQID"
    /// is 3 bytes where a double needs 8; "AAAAAAAA8D8=" is 8, too few for the 12 of a vector or a
    /// colour.
    /// </summary>
    public static TheoryData<string, string, Func<bool>> BrokenValues => new()
    {
        { "not Base64", "#not base64#", () => PowerPrefs.GetDouble(Key, 1.5) == 1.5 },
        { "not Base64 as bytes", "#not base64#", () => PowerPrefs.GetBytes(Key, [7]).SequenceEqual(new byte[] { 7 }) },
        { "double too short", "AQID", () => PowerPrefs.GetDouble(Key, 1.5) == 1.5 },
        { "vector too short", "AAAAAAAA8D8=", () => PowerPrefs.GetVector3(Key, Vector3.One) == Vector3.One },
        { "colour too short", "AAAAAAAA8D8=", () => PowerPrefs.GetColor(Key, new Colour(1, 0, 0, 1)) == new Colour(1, 0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(BrokenValues))]
    public void BrokenValueReadsAsDefaultAndIsLoggedOnce(string name, string stored, Func<bool> readsDefault)
    {
        PowerPrefs.SetString(Key, stored);
        // Started after the write, so only what the reads log is counted.
        using var log = new LogCapture();

        // Settings may be read again and again, so three reads of one broken value must add a
        // single line to the log.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(readsDefault(), name);
        }

        // The line has to name the key in quotes, so that the broken entry can be found.
        Assert.True(log.Errors.Count(e => e.Contains("\"k\"", StringComparison.Ordinal)) == 1, name);
        // Reading must not repair or remove the stored text.
        Assert.Equal(stored, PowerPrefs.GetString(Key, ""));

        // A good value written later reads normally again.
        PowerPrefs.SetDouble(Key, 3.0);
        Assert.Equal(3.0, PowerPrefs.GetDouble(Key, 0));
    }

    [Fact]
    public void BrokenBoolReadsAsDefault()
    {
        PowerPrefs.SetString(Key, "***");
        using var log = new LogCapture();
        // Asked with both defaults, since one alone could match a fixed answer. The two reads
        // together still log one error.
        Assert.True(PowerPrefs.GetBool(Key, true));
        Assert.False(PowerPrefs.GetBool(Key, false));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void SerializerTakeHandsBackWhatIsLeft()
    {
        var serializer = new PowerPrefSerializer([1, 2]);
        // Asking for 4 bytes when 2 are left gives those 2 rather than failing, and leaves the
        // buffer empty.
        Assert.Equal(new byte[] { 1, 2 }, serializer.Take(4));
        Assert.Empty(serializer.Bytes);

        serializer.Add([3, 4, 5]);
        // Bytes are taken from the front, in the order they were added.
        Assert.Equal(new byte[] { 3 }, serializer.Take(1));
        Assert.Equal(new byte[] { 4, 5 }, serializer.Bytes);
        // Read a second time to show that looking at Bytes does not consume them.
        Assert.Equal(new byte[] { 4, 5 }, serializer.Bytes);
    }
}
