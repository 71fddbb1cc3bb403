namespace Sward.Game.Tests.World;

using System.Numerics;
using Sward.Engine.Assets;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Engine.UI;
using Sward.Game.Content;
using Sward.Game.Progress;
using Sward.Game.World;

/// <summary>
/// What floats over a station stays readable as the following camera sees it: the label stands clear above the
/// station's own models, a level point's wait gauge above its label, and the "+N" of a sale starts above both
/// instead of being drawn over them. Heights are compared on the screen, where a label at the back of a pad rises.
/// </summary>
public sealed class StationLabelTests : WorldTestBase
{
    public static TheoryData<BoatShopType> BoatStations()
    {
        var types = new TheoryData<BoatShopType>();
        foreach (var type in Enum.GetValues<BoatShopType>()) types.Add(type);
        return types;
    }

    private static SceneObject BoatStation(BoatShopType type) => BoatMgr.Instance.GetShopItemView(type)!.ItemGO;

    private static SceneObject IslandSellPoint() => LevelMgr.Instance.mapSellViewList.First(v => v.State == ItemState.InUse).ItemGO;

    private static Camera View => Camera.Main!;

    private static float ScreenY(Vector3 world) => View.WorldToScreenPoint(world).Y;

    /// <summary>Stands the character just in front of the station, so the camera frames it as in play.</summary>
    private void LookAt(SceneObject station)
    {
        Player.Trans.Position = station.Transform.Position + new Vector3(0f, 0f, -2f);
        Host.RunFor(1f);
    }

    // A label faces the camera: its line spans its font size along the camera's up.
    private static (float Bottom, float Top) OnScreen(Text3D text, Vector3 centre)
    {
        var half = View.Transform.Up * (text.FontSize / 2f);
        return (ScreenY(centre - half), ScreenY(centre + half));
    }

    // Every built-in shape fits a unit cube round its origin, so the corners of that cube bound what it draws.
    private static float TopOfModels(SceneObject station)
    {
        float top = float.MinValue;
        foreach (var renderer in station.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var toWorld = renderer.Transform.LocalToWorld;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                top = MathF.Max(top, ScreenY(Vector3.Transform(local, toWorld)));
            }
        }
        return top;
    }

    private static Text3D Label(SceneObject station) => station.Find("txt")!.GetComponent<Text3D>()!;

    private static void AssertLabelClearOfModels(SceneObject station)
    {
        var label = Label(station);
        float models = TopOfModels(station);
        var (bottom, _) = OnScreen(label, label.Transform.Position);
        Assert.True(bottom >= models, $"{station.Name}: label from {bottom:F0} over models up to {models:F0}");
    }

    // The sale amount starts at the station's origin, raised by its template.
    private static void AssertAmountStartsAbove(SceneObject station, float below)
    {
        var amount = Sward.Engine.Core.World.Assets.Load<Template>(SellGold.Path)!.Instantiate();
        var text = amount.Find("txt")!.GetComponent<Text3D>()!;
        var start = station.Transform.Position + new Vector3(0f, amount.GetComponent<RiseWithClip>()!.startHeight, 0f);
        var (bottom, _) = OnScreen(text, start);
        Assert.True(bottom >= below, $"{station.Name}: amount from {bottom:F0} over what ends at {below:F0}");
    }

    [Theory]
    [MemberData(nameof(BoatStations))]
    public void ABoatStationsLabelStandsClearAboveItsModels(BoatShopType type)
    {
        Boot();
        var station = BoatStation(type);
        LookAt(station);
        AssertLabelClearOfModels(station);
    }

    [Fact]
    public void AtTheBoatsSellStationTheSaleAmountStartsAboveTheLabel()
    {
        Boot();
        var station = BoatStation(BoatShopType.Sell);
        LookAt(station);
        var label = Label(station);
        AssertAmountStartsAbove(station, OnScreen(label, label.Transform.Position).Top);
    }

    [Fact]
    public void AtAnIslandSellPointTheLabelClearsThePressTheGaugeTheLabelAndTheAmountBoth()
    {
        Boot();
        var station = IslandSellPoint();
        LookAt(station);
        AssertLabelClearOfModels(station);

        var label = Label(station);
        float labelTop = OnScreen(label, label.Transform.Position).Top;
        var gauge = station.Find("Fill")!;
        var half = Vector3.UnitY * (gauge.GetComponent<RectTransform>()!.SizeDelta.Y * gauge.Transform.LossyScale.Y / 2f);
        float gaugeBottom = ScreenY(gauge.Transform.Position - half), gaugeTop = ScreenY(gauge.Transform.Position + half);
        Assert.True(gaugeBottom >= labelTop, $"gauge from {gaugeBottom:F0} over the label up to {labelTop:F0}");

        AssertAmountStartsAbove(station, gaugeTop);
    }
}
