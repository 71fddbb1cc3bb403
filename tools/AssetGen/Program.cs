/*
 * Regenerates the game's sounds, sprites, font atlases and app icons from code and writes them
 * under assets in the repository named by the single argument. Main checks that argument, then
 * runs four writers in turn, handing each its own output folder. The writers here choose folders
 * and file names, while rendering and encoding happen in the types they call.
 */
using Sward.AssetGen.Audio;
using Sward.AssetGen.Fonts;
using Sward.AssetGen.Icons;
using Sward.AssetGen.Imaging;
using Sward.AssetGen.Sprites;

namespace Sward.AssetGen;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: dotnet run --project tools/AssetGen -- <repo-root>");
            return 2;
        }
        var repoRoot = Path.GetFullPath(args[0]);
        // The solution file marks the root. Without this test a mistyped path would get a new
        // assets tree, because the writers create missing folders.
        if (!File.Exists(Path.Combine(repoRoot, "Sward.sln")))
        {
            Console.Error.WriteLine($"{repoRoot} is not the repository root (no Sward.sln there).");
            return 2;
        }

        WriteSounds(Path.Combine(repoRoot, "assets", "Sound"));
        WriteSprites(Path.Combine(repoRoot, "assets", "Atlas"));
        WriteFontAtlases(Path.Combine(repoRoot, "assets", "Fonts"));
        WriteAppIcons(Path.Combine(repoRoot, "assets", "AppIcon"));
        return 0;
    }

    private static void WriteSounds(string soundRoot)
    {
        Directory.CreateDirectory(soundRoot);
        // The spreads render the sounds before the first file is written, so a failure while
        // rendering leaves the old files as they were.
        Sound[] sounds = [.. SoundEffects.All(), .. MachineSounds.All(), MusicLoop.Render()];
        foreach (var sound in sounds)
            WavWriter.Write(Path.Combine(soundRoot, sound.Name + ".wav"), sound.Track);
        Console.WriteLine($"Wrote {sounds.Length} sounds to {soundRoot}");
    }

    private static void WriteFontAtlases(string fontFolder)
    {
        int faces = FontAtlases.Write(fontFolder);
        Console.WriteLine($"Wrote {faces} font faces to {Path.Combine(fontFolder, "Atlas")}");
    }

    private static void WriteSprites(string atlasRoot)
    {
        // Packs with the same Name share a folder: the collection and shop packs are both "UI", so
        // their sprite names must not clash or one PNG replaces the other. Files of sprites
        // dropped from a pack are not deleted.
        SpritePack[] packs = [CommonSprites.Pack(), IconSprites.Pack(), CollectionSprites.Pack(), MapSprites.Pack(), HudSprites.Pack(), LateUpgradeSprites.Pack(), ShopItemSprites.Pack()];
        foreach (var pack in packs)
        {
            var folder = Directory.CreateDirectory(Path.Combine(atlasRoot, pack.Name)).FullName;
            foreach (var sprite in pack.Sprites)
                PngWriter.Write(Path.Combine(folder, sprite.Name + ".png"), sprite.Image);
        }
        File.WriteAllText(Path.Combine(atlasRoot, "README.md"), AtlasReadme.Render(packs));
        Console.WriteLine($"Wrote {packs.Sum(p => p.Sprites.Count)} sprites in {packs.Length} packs to {atlasRoot}");
    }

    // The window's icon and the packages' icons (Windows .ico, macOS .icns), each size painted at its own resolution.
    private static void WriteAppIcons(string folder)
    {
        Directory.CreateDirectory(folder);
        (int Size, byte[] Png) Painted(int size) => (size, PngWriter.Encode(AppIcon.Render(size)));
        File.WriteAllBytes(Path.Combine(folder, "sward.png"), Painted(256).Png);
        File.WriteAllBytes(Path.Combine(folder, "sward.ico"), IconContainers.Ico([Painted(16), Painted(24), Painted(32), Painted(48), Painted(64), Painted(256)]));
        File.WriteAllBytes(Path.Combine(folder, "sward.icns"), IconContainers.Icns([Painted(32), Painted(64), Painted(128), Painted(256), Painted(512)]));
        Console.WriteLine($"Wrote the app icon to {folder}");
    }
}
