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
/// What floats over a station stays readable: its label stands clear above its own models, and the "+N" of a sale
/// starts above the label and a level point's wait gauge instead of being drawn over them.
/// </summary>
public sealed class StationLabelTests : WorldTestBase
{
    // With the camera looking down at about 48 degrees, the back of a model rises on screen into a label just above it.
    private const float Clearance = 0.5f;

    public static TheoryData<string> Stations()
    {
        var paths = new TheoryData<string> { MapSell.Path };
        foreach (var type in Enum.GetValues<BoatShopType>()) paths.Add(ShopStations.Folder + type);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Stations))]
    public void TheLabelStandsClearAboveTheStationsModels(string path)
    {
        Boot();
        var station = Instantiate(path);
        var label = station.Find("txt")!.GetComponent<Text3D>()!;
        float modelsTop = TopOfModels(station);

        float labelBottom = label.Transform.Position.Y - label.FontSize / 2f;
        Assert.True(labelBottom >= modelsTop + Clearance, $"label from {labelBottom:F2} over models up to {modelsTop:F2}");
    }

    [Theory]
    [InlineData(MapSell.Path)]
    [InlineData(ShopStations.Folder + nameof(BoatShopType.Sell))]
    public void TheSaleAmountStartsAboveTheLabelAndTheWaitGauge(string path)
    {
        Boot();
        var station = Instantiate(path);
        var label = station.Find("txt")!.GetComponent<Text3D>()!;
        float below = label.Transform.Position.Y + label.FontSize / 2f;
        if (station.Find("Fill") is { } gauge)
        {
            var rect = gauge.GetComponent<RectTransform>()!;
            below = MathF.Max(below, gauge.Transform.Position.Y + rect.SizeDelta.Y * gauge.Transform.LossyScale.Y / 2f);
        }

        var amount = Instantiate(SellGold.Path);
        var text = amount.Find("txt")!.GetComponent<Text3D>()!;
        float amountBottom = amount.GetComponent<RiseWithClip>()!.startHeight - text.FontSize / 2f;
        Assert.True(amountBottom >= below, $"amount from {amountBottom:F2} over label and gauge up to {below:F2}");
    }

    private static SceneObject Instantiate(string path) => Sward.Engine.Core.World.Assets.Load<Template>(path)!.Instantiate();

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
                top = MathF.Max(top, Vector3.Transform(local, toWorld).Y);
            }
        }
        return top;
    }
}
