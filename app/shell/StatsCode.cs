using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The statistics of every game and difficulty as one line of text, to carry them to another
/// device: the compact JSON of a <see cref="StatsSave"/>, gzip-compressed, prefixed with the
/// length of the uncompressed text (4 bytes, little-endian) and written as Base64. Saved matches
/// are not part of it.
/// </summary>
public static class StatsCode
{
    /// <summary>
    /// The longest JSON text a code may announce. All statistics of every game come to a few
    /// kilobytes; a larger length is a damaged or made-up code, refused before anything is read.
    /// </summary>
    public const int MaxTextBytes = 1 << 20;

    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        // A stored average that is not a number still exports, and comes back as it left.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The statistics of one game at one difficulty; the field order is the order of the JSON keys.</summary>
    public struct GamemodeDifficultyStats
    {
        public string gameId = "";
        public int gameVersion;
        public string difficulty = "";
        public int gamesPlayed;
        public int gamesWon;
        public float averageScore;
        public int bestScore;

        public GamemodeDifficultyStats()
        {
        }

        /// <summary>The current statistics of that game and difficulty.</summary>
        public GamemodeDifficultyStats(string gameId, int gameVersion, Difficulty difficulty)
        {
            var stats = new Gamemode.Stats(gameId, gameVersion, difficulty);
            this.gameId = gameId;
            this.gameVersion = gameVersion;
            this.difficulty = difficulty.Name;
            gamesPlayed = stats.GamesPlayed.Val;
            gamesWon = stats.GamesWon.Val;
            averageScore = stats.AverageScore.Val;
            bestScore = stats.BestScore.Val;
        }

        /// <summary>
        /// Replaces the stored statistics of the game and difficulty the record names. A difficulty
        /// this app does not have is skipped; the game id is taken as it is, and the version is not
        /// used because the statistics keys hold none.
        /// </summary>
        public readonly void Set(GameController gameController)
        {
            string name = difficulty ?? "";
            Difficulty? target = gameController.Difficulties.FirstOrDefault(d => d.Name == name);
            if (target is null)
            {
                return;
            }
            var stats = new Gamemode.Stats(gameId ?? "", gameVersion, target);
            stats.GamesPlayed.Val = gamesPlayed;
            stats.GamesWon.Val = gamesWon;
            stats.AverageScore.Val = averageScore;
            stats.BestScore.Val = bestScore;
        }
    }

    /// <summary>Everything a code holds.</summary>
    public struct StatsSave
    {
        public GamemodeDifficultyStats[]? stats;
    }

    /// <summary>Every game's statistics at every difficulty, those never played included, in menu order.</summary>
    public static string GetStatsCode(GameController gameController)
    {
        var records = new List<GamemodeDifficultyStats>();
        foreach (Gamemode table in gameController.Gamemodes.Select(template => template.Table()))
        {
            foreach (Difficulty difficulty in gameController.Difficulties)
            {
                records.Add(new GamemodeDifficultyStats(table.GameID, table.GameVersion, difficulty));
            }
        }
        return CompressString(JsonSerializer.Serialize(new StatsSave { stats = records.ToArray() }, Json));
    }

    /// <summary>
    /// Imports a code: true when it was read and its records were applied. A code that cannot be
    /// read in full changes nothing, since no record is applied before the whole code is read.
    /// </summary>
    public static bool SetStatsCode(GameController gameController, string? code)
    {
        if (!TryRead(code ?? "", out GamemodeDifficultyStats[] records))
        {
            return false;
        }
        foreach (GamemodeDifficultyStats record in records)
        {
            record.Set(gameController);
        }
        return true;
    }

    /// <summary>The UTF-8 bytes of the text, gzip-compressed behind their length, as Base64.</summary>
    public static string CompressString(string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        using var output = new MemoryStream();
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        output.Write(length);
        // The stream must be closed before its bytes are taken, or the gzip trailer is missing.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }
        return Convert.ToBase64String(output.ToArray());
    }

    /// <summary>
    /// The text a code holds. Fails with a <see cref="FormatException"/> for text that is not
    /// Base64, a missing, negative or oversized length, or a stream that ends early; with an
    /// <see cref="InvalidDataException"/> for data that is not gzip; with an
    /// <see cref="ArgumentException"/> for bytes that are not UTF-8.
    /// </summary>
    public static string DecompressString(string compressedText)
    {
        byte[] bytes = Convert.FromBase64String(compressedText);
        if (bytes.Length < 4)
        {
            throw new FormatException("The code is too short to hold its length.");
        }
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        if (length < 0 || length > MaxTextBytes)
        {
            throw new FormatException($"The code announces {length} bytes of text.");
        }
        using var gzip = new GZipStream(new MemoryStream(bytes, 4, bytes.Length - 4), CompressionMode.Decompress);
        // The buffer grows with what the stream really yields, never to a length the code merely claims.
        using var text = new MemoryStream();
        byte[] chunk = new byte[Math.Min(length, 16 * 1024)];
        while (text.Length < length)
        {
            int read = gzip.Read(chunk, 0, (int)Math.Min(chunk.Length, length - text.Length));
            if (read == 0)
            {
                throw new FormatException($"The code holds {text.Length} of the {length} bytes it announces.");
            }
            text.Write(chunk, 0, read);
        }
        return StrictUtf8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    private static bool TryRead(string code, out GamemodeDifficultyStats[] records)
    {
        records = [];
        try
        {
            GamemodeDifficultyStats[]? read = JsonSerializer.Deserialize<StatsSave?>(DecompressString(code), Json)?.stats;
            if (read is null)
            {
                return false;
            }
            records = read;
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
