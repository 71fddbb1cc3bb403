using Sward.Engine.Core;
using Sward.Engine.Hosting;
using Sward.Engine.Logging;
using Sward.Engine.Storage;
using Sward.Game.Data;

namespace Sward.Bench;

/// <summary>
/// Feeds generated inputs to the table parser (both passes, every row class), to the typed readers of stored
/// preferences, to the preference file's open, and through <see cref="FuzzGame"/> to the settings file, the game's
/// stored values and damaged asset files; counts the exceptions that get out of them and the native crashes of
/// child processes: there must be none, since every one of these faults is the player's data, not a bug to crash on.
/// </summary>
internal static class FuzzBench
{
    private const int TableInputs = 100_000;
    private const int PreferenceInputs = 20_000;
    private const int FileInputs = 300;
    private const int Seed = 20261223;

    private static readonly string[] Headers =
    [
        "ItemId\tUnLockType\tParam\tDesc",
        "ShopPetID\tDes\tBaseCost\tAddCost\tAttributeType\tBaseValue\tAddValue\tMaxLevel\tUnlockLevel\tUnlockAD\tPetUnlockType",
        "ShopSkinID\tCost\tSkinType\tSkinChooseType\tSkinUnlockType\tADCount",
        "Day\tRewardType\tRewardNum",
        "TaskId\tTaskType\tCondition",
        "UpgradeID\tUpgradeType\tDes\tAttributeType\tMaxLevel\tBaseValue\tAddValue\tBaseCost\tAddCost",
    ];

    private static int inputs;
    private static int rowsRead;
    private static int escaped;
    private static int crashes;
    /// <summary>
    /// Keyed by exception type and message, so repeats of one failure collapse into a single
    /// reported line with a count.
    /// </summary>
    private static readonly Dictionary<string, int> escapes = [];

    public static int Run(TextWriter output)
    {
        var fuzz = new FuzzInputs(Seed);
        using (var host = new HeadlessHost())
        {
            // The readers log every bad cell; formatting still runs, but a million lines need not be kept.
            Log.Enabled = false;
            try
            {
                for (int i = 0; i < TableInputs; i++) Table(fuzz, i);
                for (int i = 0; i < PreferenceInputs; i++) Preferences(fuzz);
            }
            finally
            {
                Log.Enabled = true;
            }
        }
        output.WriteLine($"  typed table rows read: {rowsRead}");
        Files(fuzz, output);
        FuzzGame.Run(fuzz, Feed, exit => crashes++, output);

        foreach (var (what, count) in escapes) output.WriteLine($"  escaped {count}x: {what}");
        output.WriteLine($"fuzz inputs={inputs} escaped={escaped} crashes={crashes}");
        return escaped == 0 && crashes == 0 ? 0 : 1;
    }

    private static void Table(FuzzInputs fuzz, int index)
    {
        // Every tenth input is plain random text with no table structure; the others are damaged
        // tables under the header this index selects.
        string text = index % 10 == 0 ? fuzz.RandomText(fuzz.Next(400)) : fuzz.Table(Headers[index % Headers.Length]);
        Feed(() =>
        {
            var rows = D2TableMgr.LoadTableByText("fuzz", text, 2, 3);
            // The same remainder picks the header above and the row class here, so the two lists
            // must stay in the same order: index 7 gives 1, the ShopPetID header and RefShopPet.
            switch (index % Headers.Length)
            {
                // The map is static, so it is emptied after counting; otherwise these rows would
                // be counted again with the next table of this class.
                case 0: D2TableMgr.LoadByTable(RefShop.cacheMap, rows); rowsRead += RefShop.cacheMap.Count; RefShop.cacheMap.Clear(); break;
                case 1: D2TableMgr.LoadByTable(RefShopPet.cacheMap, rows); rowsRead += RefShopPet.cacheMap.Count; RefShopPet.cacheMap.Clear(); break;
                case 2: D2TableMgr.LoadByTable(RefShopSkin.cacheMap, rows); rowsRead += RefShopSkin.cacheMap.Count; RefShopSkin.cacheMap.Clear(); break;
                case 3: D2TableMgr.LoadByTable(RefSign.cacheMap, rows); rowsRead += RefSign.cacheMap.Count; RefSign.cacheMap.Clear(); break;
                case 4: D2TableMgr.LoadByTable(RefTask.cacheMap, rows); rowsRead += RefTask.cacheMap.Count; RefTask.cacheMap.Clear(); break;
                default: D2TableMgr.LoadByTable(RefUpgrade.cacheMap, rows); rowsRead += RefUpgrade.cacheMap.Count; RefUpgrade.cacheMap.Clear(); break;
            }
        });
    }

    // A value of any type under a key, then every typed reader on it.
    private static void Preferences(FuzzInputs fuzz)
    {
        // About a third of the inputs write under the volume key, so that the Volume check below
        // meets generated values and not just unrelated keys.
        string key = fuzz.Next(3) == 0 ? SettingsMgr.Instance.VOLUME_KEY : fuzz.Cell();
        var store = World.Preferences;
        Feed(() =>
        {
            switch (fuzz.Next(3))
            {
                // Subtracting two non-negative draws covers both signs, within ±2147483646, and
                // cannot overflow.
                case 0: store.SetInt(key, fuzz.Next(int.MaxValue) - fuzz.Next(int.MaxValue)); break;
                // Reinterpreting the bits reaches NaN, infinities and denormals, which ordinary
                // random floats would not.
                case 1: store.SetFloat(key, BitConverter.Int32BitsToSingle(fuzz.Next(int.MaxValue) - fuzz.Next(int.MaxValue))); break;
                default: store.SetString(key, fuzz.Cell()); break;
            }
            LocalSave.GetInt(key, 0);
            LocalSave.GetFloat(key, 0f);
            LocalSave.GetString(key, "");
            LocalSave.GetBool(key, true);
            float volume = SettingsMgr.Instance.Volume;
            // Written as a negated range test because comparisons with NaN are false, so NaN fails
            // it too; the throw is caught by Feed and counted as an escape.
            if (!(volume >= 0f && volume <= 1f)) throw new InvalidOperationException("volume out of range: " + volume);
            _ = SettingsMgr.Instance.OpenMusic || SettingsMgr.Instance.FullScreen;
        });
    }

    // Damaged preference files: random bytes, and a real file with bytes changed or cut.
    private static void Files(FuzzInputs fuzz, TextWriter output)
    {
        string folder = Directory.CreateTempSubdirectory("sward-fuzz-").FullName;
        try
        {
            string path = Path.Combine(folder, "prefs.db");
            // The block disposes the store before its file is read back as the sound copy to
            // damage.
            using (var seed = PreferenceStore.Open(path))
            {
                for (int i = 0; i < 50; i++) seed.SetInt("key" + i, i);
                seed.SetString("name", "mower");
            }
            byte[] sound = File.ReadAllBytes(path);
            for (int i = 0; i < FileInputs; i++)
            {
                // Clears whatever the previous round left in the folder, so each open sees just
                // the file written next.
                foreach (string file in Directory.GetFiles(folder)) File.Delete(file);
                // One round in three writes up to 8191 random bytes; the other two damage the
                // sound file, which leaves more of its structure intact.
                File.WriteAllBytes(path, i % 3 == 0 ? fuzz.Bytes(fuzz.Next(8192)) : fuzz.Mutate(sound));
                Feed(() =>
                {
                    using var store = PreferenceStore.Open(path);
                    store.GetInt("key1", 0);
                    store.GetString("name", "");
                    // Opening is not enough: the store must also accept a write and a commit after
                    // starting from a damaged file.
                    store.SetInt("after", i);
                    store.Commit();
                });
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        output.WriteLine($"  preference files opened: {FileInputs}");
    }

    private static void Feed(Action read)
    {
        // Counted before the call, so an input that throws is still included in the total.
        inputs++;
        try
        {
            read();
        }
        catch (Exception e)
        {
            escaped++;
            string what = e.GetType().Name + ": " + e.Message;
            escapes[what] = escapes.GetValueOrDefault(what) + 1;
        }
    }
}
