/*
 * Poses the legs and body each frame from the parent animator's walk time. Outside the walk state
 * the legs hang straight and the body returns to its rest height.
 */
namespace Sward.Game.World;

using Sward.Engine.Rendering.Animation;
using Sward.Engine.Scenes;
using Sward.Game.Core;

/// <summary>Swings the legs and bobs the body while the character's animator plays its walk, so a step reads at a glance.</summary>
public sealed class WalkCycle : Component
{
    private const float SwingDegrees = 32f;
    private const float BobHeight = 0.06f;

    public Transform[] Legs = [];

    [NotCopied] private Animator? animator;
    [NotCopied] private float restY;

    protected override void OnCreate()
    {
        animator = SceneObject.GetComponentInParent<Animator>();
        // Kept from creation, because OnUpdate overwrites the height and needs a fixed base to add
        // to.
        restY = Transform.LocalPosition.Y;
    }

    protected override void OnUpdate()
    {
        bool walking = animator != null && animator.IsInState("Walk");
        // One animation cycle is one full sine wave: a quarter through, the swing is 32 degrees.
        float phase = walking ? animator!.NormalizedTime * MathF.Tau : 0f;
        float swing = walking ? MathF.Sin(phase) * SwingDegrees : 0f;
        for (int i = 0; i < Legs.Length; i++)
        {
            // Neighbouring legs swing in opposite directions.
            float sign = i % 2 == 0 ? 1f : -1f;
            Legs[i].LocalEulerAngles = new System.Numerics.Vector3(sign * swing, 0f, 0f);
        }
        // The absolute sine peaks twice a cycle, so the body rises by up to 0.06 once for each
        // step.
        Util.SetPosY(Transform, restY + (walking ? MathF.Abs(MathF.Sin(phase)) * BobHeight : 0f));
    }
}
