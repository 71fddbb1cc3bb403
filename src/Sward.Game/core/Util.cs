using Sward.Engine.Scenes;

namespace Sward.Game;

/// <summary>Child lookup by path, add-if-missing components, activation and placement shortcuts.</summary>
public static class Util
{
    /// <summary>The component <typeparamref name="T"/> of the descendant at <paramref name="_target"/> ("Root/imgCtrl"), or null.</summary>
    public static T? GetChildControl<T>(SceneObject _obj, string _target) where T : class => _obj.Find(_target)?.GetComponent<T>();

    public static T AddMissingComponent<T>(SceneObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

    public static T? AddMissingComponent<T>(Component? _comp) where T : Component, new() =>
        Component.Exists(_comp) ? AddMissingComponent<T>(_comp!.SceneObject) : null;

    /// <summary>Sets the object's own active flag only when it differs, so no enable or disable calls run needlessly.</summary>
    public static void SetExtenActive(SceneObject go, bool isActive)
    {
        if (go.ActiveSelf != isActive) go.SetActive(isActive);
    }

    public static void SetPosX(Transform trans, float v) => trans.LocalPosition = trans.LocalPosition with { X = v };

    public static void SetPosY(Transform trans, float v) => trans.LocalPosition = trans.LocalPosition with { Y = v };

    public static void SetPosZ(Transform trans, float v) => trans.LocalPosition = trans.LocalPosition with { Z = v };

    public static void SetRotX(SceneObject go, float angle) => go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { X = angle };

    public static void SetRotY(SceneObject go, float angle) => go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Y = angle };

    public static void SetRotZ(SceneObject go, float angle) => go.Transform.LocalEulerAngles = go.Transform.LocalEulerAngles with { Z = angle };

    public static void SetScale(Transform trans, float scale) => trans.LocalScale = new System.Numerics.Vector3(scale);
}
