using System.Globalization;
using Sward.Engine.Storage;

namespace StoreKillChild;

/// <summary>
/// Writes frame after frame to a preference file until killed: each frame sets every key to the frame number and
/// commits, then prints the committed frame number. It resumes from the frame already in the file.
/// Usage: StoreKillChild &lt;file&gt; &lt;keys per frame&gt;
/// </summary>
public static class Program
{
    public const string FrameKey = "frame";
    public const string LabelKey = "label";

    // Stops by itself when nobody kills it.
    private static readonly TimeSpan MaxRunTime = TimeSpan.FromSeconds(60);

    public static string KeyName(int index) => "key" + index.ToString(CultureInfo.InvariantCulture);

    public static string Label(int frame) => "frame " + frame.ToString(CultureInfo.InvariantCulture);

    public static int Main(string[] args)
    {
        if (args.Length != 2) return 2;
        int keyCount = int.Parse(args[1], CultureInfo.InvariantCulture);
        var keys = new string[keyCount];
        for (int i = 0; i < keyCount; i++) keys[i] = KeyName(i);

        using var store = PreferenceStore.Open(args[0]);
        int frame = store.GetInt(FrameKey, 0);
        var output = Console.Out;
        var deadline = DateTime.UtcNow + MaxRunTime;
        while (DateTime.UtcNow < deadline)
        {
            frame++;
            store.SetInt(FrameKey, frame);
            foreach (string key in keys) store.SetInt(key, frame);
            store.SetString(LabelKey, Label(frame));
            store.Commit();
            output.WriteLine(frame.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
        return 0;
    }
}
