namespace Sward.Game.Tests.Acceptance;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.UI;
using Sward.Game.Progress;
using Sward.Game.UI;
using Sward.Game.World;

/// <summary>
/// The first star's look at the new map station, as the camera comes to it: the station's label and globe show
/// below the "LEVEL UNLOCK" tip instead of behind it, and the pad stays on the screen.
/// </summary>
public sealed class MapStationShotTests : AcceptanceTestBase
{
    [Fact]
    public void TheCameraComesToTheMapStationWithItsLabelAndGlobeBelowTheTip()
    {
        BootGame();
        var station = BoatMgr.Instance.GetShopItemView(BoatShopType.Next)!;
        // What the first star does, without mowing half the island for it.
        WindowMgr.Instance.OpenWindow<TipWindow>();
        TipWindow.Instance!.SetData(LevelInfo.LevelUnlockTip);
        Sward.Game.Core.Messages.MoveToShopNextCamera.Send(station.CameraTR!, station);
        // The flight's last moments, the tip's last too.
        Host.RunFor(CameraMgr.NEXT_MOVE_TIME - 0.2f);
        Assert.True(TipWindow.Instance.hasOpen, "the tip is still up as the camera comes to the station");

        var camera = Camera.Main!;
        float ScreenY(Vector3 world) => camera.WorldToScreenPoint(world).Y;
        float tipBottom = Host.FindUI("Win_TipWindow/Root/imgBG").GetComponent<RectTransform>()!.GetScreenRect().Min.Y;

        var label = station.ItemGO.Find("txt")!.GetComponent<Text3D>()!;
        float labelTop = ScreenY(label.Transform.Position + camera.Transform.Up * (label.FontSize / 2f));
        Assert.True(labelTop <= tipBottom, $"label up to {labelTop:F0}, tip from {tipBottom:F0}");

        float globeTop = float.MinValue;
        foreach (var renderer in station.ItemGO.GetComponentsInChildren<MeshRenderer>())
            globeTop = MathF.Max(globeTop, ScreenY(renderer.Transform.Position + Vector3.UnitY * renderer.Transform.LossyScale.Y / 2f));
        Assert.True(globeTop <= tipBottom, $"models up to {globeTop:F0}, tip from {tipBottom:F0}");

        float pad = ScreenY(station.Trans.Position);
        Assert.InRange(pad, 0f, Sward.Engine.Core.World.Screen.Height);
    }
}
