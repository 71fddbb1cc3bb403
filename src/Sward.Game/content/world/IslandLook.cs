namespace Sward.Game.Content;

using Sward.Engine;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Progress;

/// <summary>
/// On each island's root: when the island is built for a level, dresses it in that level's season (lawn, shore,
/// trees, grass, shallows and the sea around it) and colours its cut-lawn layer to match the lawn.
/// </summary>
public sealed class IslandLook : Component
{
    /// <summary>The island shape (template number, 1 to 9) whose palette the island was built with.</summary>
    public int Shape = 1;

    /// <summary>The sea's material, tinted to the island in view.</summary>
    public static Material? Sea;

    private static readonly Color SeaBase = Color.White;

    /// <summary>The season the island wears now.</summary>
    [NotCopied] public IslandSeason? Season;

    protected override void OnCreate() => Dress(IslandLooks.SeasonOf(LevelMgr.Instance.UseLevel));

    public void Dress(IslandSeason season)
    {
        Season = season;
        var renderers = SceneObject.GetComponentsInChildren<MeshRenderer>(true);
        foreach (var renderer in renderers)
        {
            var material = renderer.SharedMaterial;
            if (material == null) continue;
            var shown = IslandMaterials.InSeason(material, season);
            if (!ReferenceEquals(shown, material)) renderer.SharedMaterial = shown;
        }
        var lawn = IslandMaterials.Shift(IslandLooks.PaletteOf(Shape).Lawn, SurfaceRole.Lawn, season);
        var mask = SceneObject.Find(LevelBuilder.MowedLawnName)?.GetComponent<GroundMask>();
        if (mask != null) (mask.StripeA, mask.StripeB) = MowedStripes(lawn);
        if (Sea != null) Sea.Color = new Color(SeaBase.R * season.SeaTint.R, SeaBase.G * season.SeaTint.G, SeaBase.B * season.SeaTint.B);
    }

    /// <summary>
    /// The two stripes of cut lawn: lighter than the lawn where it is green, a little deeper where a pale (frosted)
    /// lawn would leave a lighter cut unseen.
    /// </summary>
    public static (Color A, Color B) MowedStripes(Color lawn)
    {
        float luminance = 0.3f * lawn.R + 0.59f * lawn.G + 0.11f * lawn.B;
        var towards = luminance < 0.72f ? new Color(0.84f, 1f, 0.58f) : new Color(0.35f, 0.62f, 0.3f);
        var a = Color.Lerp(lawn, towards, 0.45f);
        var b = Color.Lerp(lawn, towards, 0.26f);
        return (a, b);
    }
}
