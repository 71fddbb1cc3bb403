namespace Sward.Game;

/// <summary>The grass-cutter skin in use (stored under "USE_SKIN").</summary>
public sealed class SkinMgr : Singleton<SkinMgr>
{
    public int UseSkin { get; private set; } = 1001;

    public void Init() => UseSkin = LocalSave.GetInt("USE_SKIN", 1001);
}
