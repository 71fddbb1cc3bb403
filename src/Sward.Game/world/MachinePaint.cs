namespace Sward.Game.World;

using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Meta;

/// <summary>
/// Paints the whole machine, the mower the character pushes and the trailer behind, in the worn skin's colours:
/// every part drawn with the body material takes the skin's body colour, every part drawn with the trim material
/// its accent. One material per skin and role, shared by all parts, so the parts still batch together.
/// </summary>
public sealed class MachinePaint
{
    public const string BodyMaterialName = "MachineBody";
    public const string TrimMaterialName = "MachineTrim";

    private readonly List<MeshRenderer> bodyParts = [];
    private readonly List<MeshRenderer> trimParts = [];
    private readonly Dictionary<int, (Material Body, Material Trim)> materials = [];

    /// <summary>Collects the painted parts under <paramref name="root"/>, shown or not (every stage and deck shape).</summary>
    public void AddParts(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(true, renderers);
        foreach (var renderer in renderers)
        {
            string? name = renderer.SharedMaterial?.Name;
            if (name == BodyMaterialName) bodyParts.Add(renderer);
            else if (name == TrimMaterialName) trimParts.Add(renderer);
        }
    }

    public int PartCount => bodyParts.Count + trimParts.Count;

    /// <summary>Paints in <paramref name="skinId"/>'s colours; an id without colours leaves the paint as it is.</summary>
    public void Paint(int skinId)
    {
        if (!SkinColours.TryGet(skinId, out var look)) return;
        if (!materials.TryGetValue(skinId, out var pair))
        {
            pair = (new Material(BodyMaterialName, look.Body), new Material(TrimMaterialName, look.Accent));
            materials[skinId] = pair;
        }
        for (int i = 0; i < bodyParts.Count; i++) bodyParts[i].SharedMaterial = pair.Body;
        for (int i = 0; i < trimParts.Count; i++) trimParts[i].SharedMaterial = pair.Trim;
    }
}
