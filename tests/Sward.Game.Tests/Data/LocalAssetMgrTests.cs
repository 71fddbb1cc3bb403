/*
 * Pins down the path each `LocalAssetMgr` loader builds, the error it logs when nothing usable is
 * there, and the null it then returns. Assets are registered in memory under `World.Assets`, so
 * the keys used here are exactly the paths the loaders must ask for. `Call` turns a loader's name
 * into a call with fixed arguments, which lets two theories share their cases as plain strings.
 */
namespace Sward.Game.Tests.Data;

using Sward.Engine.Assets;
using Sward.Engine.Core;
using Sward.Engine.Logging;
using Sward.Engine.Scenes;
using Sward.Game.Data;

public sealed class LocalAssetMgrTests : GameTestBase
{
    /// <summary>
    /// The expected paths in the theories depend on the arguments chosen here, so change them
    /// together. An unknown name throws, since a null would look like a missing asset.
    /// </summary>
    private static object? Call(string loader)
    {
        var assets = LocalAssetMgr.Instance;
        return loader switch
        {
            "Load_UI" => assets.Load_UI("Main"),
            "Load_UITemplate" => assets.Load_UITemplate("WindowMask"),
            "Load_Template" => assets.Load_Template("Env/Road"),
            "Load_UISprite" => assets.Load_UISprite("common", "btn"),
            "Load_Music" => assets.Load_Music("coin"),
            "Load_Avatar" => assets.Load_Avatar("face"),
            "Load_Anim" => assets.Load_Anim("walk"),
            "Load_Asset" => assets.Load_Asset<object>("Materials", "lock"),
            _ => throw new ArgumentOutOfRangeException(nameof(loader)),
        };
    }

    /// <summary>
    /// The texts show how paths are put together: Load_UI adds "ui/Win_" to "Main" and so asks for
    /// ui/Win_Main.
    /// </summary>
    [Theory]
    [InlineData("Load_UI", "Failed UIPrb_Local from ui/Win_Main")]
    [InlineData("Load_UITemplate", "Failed Load_UITemplate from ui/Templates/WindowMask")]
    [InlineData("Load_Template", "Failed Load_UITemplate from Templates/Env/Road")]
    [InlineData("Load_UISprite", "Load_UISprite: sprite = Atlas/common/btn, failed!")]
    [InlineData("Load_Music", "Failed Load_Music from Sound/coin")]
    [InlineData("Load_Avatar", "Failed Load_UITemplate from Atlas/Avatar/face")]
    [InlineData("Load_Anim", "Failed Load_Anim from Atlas/Anim/walk")]
    [InlineData("Load_Asset", "Failed Load_Asset from Materials/lock")]
    public void AMissingAssetLogsItsLoadersErrorWithThePath(string loader, string error)
    {
        Assert.Null(Call(loader));
        // Comparing the whole list also proves that a failed load logs one error and no more.
        Assert.Equal([error], Captured.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData("Load_UI", "ui/Win_Main")]
    [InlineData("Load_UITemplate", "ui/Templates/WindowMask")]
    [InlineData("Load_Template", "Templates/Env/Road")]
    [InlineData("Load_Avatar", "Atlas/Avatar/face")]
    [InlineData("Load_Anim", "Atlas/Anim/walk")]
    public void TemplatesAreLoadedFromTheirPath(string loader, string path)
    {
        World.Assets.RegisterTemplate(path, () => new SceneObject("t"));
        var template = Assert.IsType<Template>(Call(loader));
        // A second load must give the same template object, not a new one for the same path.
        Assert.Same(template, Call(loader));
        Assert.Empty(Captured.Lines);
    }

    [Fact]
    public void AnAssetOfAnotherKindCountsAsMissing()
    {
        // A template is registered where a sound is expected. The loader must treat it as missing,
        // with the usual error and null, and not fail on the type.
        World.Assets.RegisterTemplate("Sound/coin", () => new SceneObject("coin"));
        Assert.Null(LocalAssetMgr.Instance.Load_Music("coin"));
        Assert.True(Captured.Contains("Failed Load_Music from Sound/coin", LogLevel.Error));
    }

    [Fact]
    public void Load_AssetJoinsPathAndName()
    {
        var material = new object();
        // The key is the path and the name joined by a slash, the form Load_Asset has to produce.
        World.Assets.Register("Materials/lock", material);
        Assert.Same(material, LocalAssetMgr.Instance.Load_Asset<object>("Materials", "lock"));
    }

    [Fact]
    public void Load_RefDataCallsBackBeforeReturningWithTheTextOrNothing()
    {
        var table = new TextAsset("shoppet", "x");
        World.Assets.Register("refdata/shoppet", table);
        var received = new List<TextAsset?>();

        LocalAssetMgr.Instance.Load_RefData("shoppet", received.Add);
        LocalAssetMgr.Instance.Load_RefData("task", received.Add);

        // Checked straight after the calls with no waiting, so the callback must run before
        // Load_RefData returns. The missing table still gets its callback, with null, so a caller
        // that waits for an answer is not left hanging.
        Assert.Equal([table, null], received);
        Assert.Equal(["Failed Load_RefData from refdata/task"], Captured.Messages(LogLevel.Error));
    }

    [Fact]
    public void Load_SceneWarnsThenLoadsTheScene()
    {
        bool built = false;
        // The flag proves that the registered builder ran; the scene's name then shows that it
        // became the active one.
        World.Scenes.Register("Main", () => built = true);

        LocalAssetMgr.Instance.Load_Scene("Main");

        Assert.True(built);
        Assert.Equal("Main", World.Scenes.ActiveScene.Name);
        Assert.True(Captured.Contains("Load_Scene : Main", LogLevel.Warning));
    }
}
