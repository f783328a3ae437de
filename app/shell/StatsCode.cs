using CardTable.Host;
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
        /// Replaces the stored statistics of the game and difficulty the record names, which must be
        /// one of the app's (see <see cref="Problem"/>). The version is not used because the
        /// statistics keys hold none.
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

    /// <summary>
    /// What makes a record unfit to import, or none. Only the app's own games and difficulties
    /// are taken, since every stored key is rewritten with each later write; and only counts a
    /// device can have played, since the dialog works its rates out of them.
    /// </summary>
    public static string? Problem(GamemodeDifficultyStats record, ISet<string> gameIds, IReadOnlyList<Difficulty> difficulties)
    {
        // A game this app does not have.
        if (record.gameId is null || !gameIds.Contains(record.gameId))
        {
            return $"the unknown game \"{record.gameId}\"";
        }
        // A difficulty this app does not have.
        string difficultyName = record.difficulty ?? "";
        if (!difficulties.Any(d => d.Name == difficultyName))
        {
            return $"the unknown difficulty \"{record.difficulty}\"";
        }
        // Fewer than no games.
        if (record.gamesPlayed < 0 || record.gamesWon < 0)
        {
            return "a negative count";
        }
        // More wins than games.
        if (record.gamesWon > record.gamesPlayed)
        {
            return $"{record.gamesWon} wins of {record.gamesPlayed} games";
        }
        return null;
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
    /// read in full, or that holds any record unfit to import, changes nothing: no record is
    /// applied before every record was read and checked.
    /// </summary>
    public static bool SetStatsCode(GameController gameController, string? code)
    {
        if (!TryRead(code ?? "", out GamemodeDifficultyStats[] records))
        {
            return false;
        }
        var gameIds = gameController.Gamemodes.Select(template => template.Table().GameID).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<(string, string)>();
        foreach (GamemodeDifficultyStats record in records)
        {
            string? problem = Problem(record, gameIds, gameController.Difficulties);
            // The same game and difficulty twice: no code the app writes, and no telling which one holds.
            if (problem is null && !seen.Add((record.gameId, record.difficulty ?? "")))
            {
                problem = $"\"{record.gameId}\" at \"{record.difficulty}\" twice";
            }
            if (problem is not null)
            {
                Log.Warning($"A statistics code was refused: it holds {problem}.");
                return false;
            }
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
