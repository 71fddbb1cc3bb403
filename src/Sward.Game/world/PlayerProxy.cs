namespace Sward.Game.World;

using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;

/// <summary>What the character template wires up for its view: hats, feet, machine models, effects and the heap.</summary>
public sealed class PlayerProxy : Component
{
    public List<SceneObject> hatList = [];
    public List<Transform> effectFootList = [];
    public Transform? machineTR;
    public Transform? effectTR;
    public Animator? animPieple;
}
