/*
 * Builds the bodies that the physics tests collide with. Each builder has Place create a named
 * object at its position, adds one component, sets its shape and returns the component, through
 * which tests reach the transform. The names matter, because recorded trigger events contain them,
 * as in "enter character". Recorder is attached separately, by the tests that watch those events.
 */
using System.Numerics;
using Sward.Engine.Physics;
using Sward.Engine.Scenes;

namespace Sward.Engine.Tests.Physics;

/// <summary>Scene objects carrying one collider, for physics tests.</summary>
internal static class Bodies
{
    public static SphereCollider Sphere(string name, Vector3 at, float radius, bool trigger = false)
    {
        var collider = Place(name, at).AddComponent<SphereCollider>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        return collider;
    }

    public static BoxCollider Box(string name, Vector3 at, Vector3 size, bool trigger = false, float yawDegrees = 0f)
    {
        var obj = Place(name, at);
        // Turns the box about the vertical axis only.
        obj.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return collider;
    }

    public static CapsuleCollider Capsule(string name, Vector3 at, float radius, float height, bool trigger = false)
    {
        var collider = Place(name, at).AddComponent<CapsuleCollider>();
        collider.Radius = radius;
        collider.Height = height;
        collider.IsTrigger = trigger;
        return collider;
    }

    /// <summary>
    /// Expected positions in the tests build on these defaults: with radius 0.5, a wall face at 2.9
    /// stops the centre at 2.4.
    /// </summary>
    public static CharacterController Character(string name, Vector3 at, float radius = 0.5f, float height = 2f)
    {
        var controller = Place(name, at).AddComponent<CharacterController>();
        controller.Radius = radius;
        controller.Height = height;
        return controller;
    }

    /// <summary>
    /// Returns the recorder already on the object if there is one, so repeated calls share one list
    /// of events.
    /// </summary>
    public static TriggerRecorder Recorder(this Component collider) =>
        collider.GetComponent<TriggerRecorder>() ?? collider.AddComponent<TriggerRecorder>();

    private static SceneObject Place(string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        // Set before the caller adds a collider, so the collider never exists at the origin first.
        obj.Transform.Position = at;
        return obj;
    }
}
