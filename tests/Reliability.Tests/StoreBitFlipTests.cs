/*
 * Flips one random bit of the main store file at a time and opens the result with
 * FileKeyValueStore, which must either load it or fall back to the backup and keep the damaged
 * file. WriteRealisticStore makes both files once per seed, and each flip starts from those bytes
 * in a second folder that is emptied first. The outcome is judged by the store's Source, the game
 * count, the files set aside and the log, which is cleared before each opening.
 */
using CardTable.Host;
using Host.Tests;
using ismcts;

namespace Reliability.Tests;

public sealed class StoreBitFlipTests
{
    private const int FlipsPerSeed = 400;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EverySingleBitFlipEitherLoadsOrSetsTheFileAsideForTheBackup(long seed)
    {
        using var source = new TempFolder();
        WriteRealisticStore(source.Path);
        byte[] main = File.ReadAllBytes(source.File(FileKeyValueStore.MainFileName));
        byte[] backup = File.ReadAllBytes(source.File(FileKeyValueStore.BackupFileName));
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        var random = new SeededRandom(seed);
        int loaded = 0;
        int setAside = 0;

        for (int flip = 0; flip < FlipsPerSeed; flip++)
        {
            // Bits are numbered through the whole file: bit 19 is bit 3 of byte 2, so that byte is
            // XORed with 8.
            int bit = random.NextInt(main.Length * 8);
            string which = $"seed {seed}, flip {flip}, bit {bit} (byte {bit / 8})";
            // Flipping a copy keeps main intact, so that damage never adds up from one flip to the
            // next.
            byte[] flipped = (byte[])main.Clone();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            // Files set aside for an earlier flip must go, or the count of exactly one below would
            // fail.
            foreach (string file in Directory.GetFiles(folder.Path))
            {
                File.Delete(file);
            }
            File.WriteAllBytes(folder.File(FileKeyValueStore.MainFileName), flipped);
            File.WriteAllBytes(folder.File(FileKeyValueStore.BackupFileName), backup);
            host.Scene.Log.Clear();

            StoreSource opened;
            int games;
            try
            {
                using var store = new FileKeyValueStore(folder.Path);
                opened = store.Source;
                games = store.GetInt("stats_games_played");
            }
            catch (Exception e)
            {
                Assert.Fail($"{which}: the store threw {e}");
                // Definite assignment does not take into account that Assert.Fail throws; without
                // this return, opened and games would count as unassigned below.
                return;
            }

            string[] aside = Directory.GetFiles(folder.Path, "store.json.damaged-*");
            if (opened == StoreSource.Main)
            {
                Assert.True(aside.Length == 0, $"{which}: loaded, yet a file was set aside");
                loaded++;
                continue;
            }
            Assert.True(opened == StoreSource.Backup, $"{which}: opened from {opened}, not the backup");
            // The main file was written with 12 games and the backup with 11, so the number shows
            // which one was read.
            Assert.True(games == 11, $"{which}: the backup gave {games} games");
            Assert.True(aside.Length == 1 && File.ReadAllBytes(aside[0]).AsSpan().SequenceEqual(flipped), $"{which}: the damaged file was not kept as it was");
            Assert.True(host.Scene.Log.Contains(LogLevel.Error, "is damaged"), $"{which}: the damage was not logged");
            setAside++;
        }

        // Both outcomes must occur, or the flips did not reach what they should.
        Assert.True(loaded > 0 && setAside > 0, $"{loaded} flips loaded, {setAside} were set aside");
    }

    /// <summary>A store as the app leaves it: settings, names with accents, statistics, a saved match, Base64 values; the backup one game behind.</summary>
    private static void WriteRealisticStore(string folder)
    {
        using var store = new FileKeyValueStore(folder);
        store.SetString("player_name", "Zoë Ångström");
        store.SetInt("settings_sound", 1);
        store.SetFloat("settings_volume", 0.8f);
        store.SetFloat("settings_speed", 1.5e-3f);
        store.SetString("settings_card_colour", Convert.ToBase64String([0, 0, 128, 63, 0, 0, 0, 63, 205, 204, 76, 62]));
        store.SetInt("difficulty_black_lady_1", 2);
        store.SetString("throttle", "Highest IPS ♠ 2,500");
        // Rank and suit come from the index modulo 13 and 4: 0 gives AC and 14 gives 2H. The 40
        // plays are all different, as pairs repeat only after 52.
        store.SetString("saved_match_black_lady", "seed:1234567|dealer:2|" + string.Join(',', Enumerable.Range(0, 40).Select(i => $"play:{"A23456789TJQK"[i % 13]}{"CDHS"[i % 4]}")));
        store.SetString("chat_log", "line one\nline \"two\"\t\\ end");
        store.SetString("empty", "");
        store.SetInt("stats_games_played", 11);
        store.SetInt("stats_best_score", int.MinValue);
        // This save holds 11 games. The changes after it are written when the store is disposed at
        // the end of the method, and the test relies on that to find 12 in the main file and 11 in
        // the backup.
        store.Save();
        store.SetInt("stats_games_played", 12);
        store.SetFloat("stats_win_rate", 0.41666666f);
    }
}
