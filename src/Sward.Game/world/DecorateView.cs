/*
 * Ties a reusable view to one decoration object. SetData binds the object and subscribes to its
 * proxy; a touch then runs OnEnter, which saves the cut flag, pays, and ends in ClearData, which
 * unsubscribes, hides the object and moves the view to CollectMgr's unused list.
 */
namespace Sward.Game.World;

using System.Numerics;
using Sward.Engine.Rendering;
using Sward.Engine.Scenes;
using Sward.Game.Core;
using Sward.Game.Data;
using Sward.Game.Progress;

/// <summary>A fruit decoration of the built level: pays gold once when touched and stays gone until the level is reset.</summary>
public sealed class DecorateView
{
    private const int GoldPerLevel = 10;

    private bool m_isFruitCut;
    private DecorateProxy? decorateProxy;
    private Action? onEnter;

    public bool IsFruitCut
    {
        get => m_isFruitCut;
        set
        {
            m_isFruitCut = value;
            // The key is built from LevelID and Index, so this must run before ClearData sets
            // LevelID to -1.
            LocalSave.SetBool(CollectMgr.Instance.GetDecoratetSaveKey(LevelID, Index), value);
        }
    }

    public SceneObject? ItemGO { get; private set; }

    public Transform? Trans { get; private set; }

    public int LevelID { get; private set; } = -1;

    public int Index { get; private set; }

    public void SetData(int levelID, int index, SceneObject _itemGO)
    {
        LevelID = levelID;
        Index = index;
        ItemGO = _itemGO;
        Trans = _itemGO.Transform;
        // Sets the field, not the property, so binding does not overwrite the saved flag.
        m_isFruitCut = false;
        decorateProxy = _itemGO.GetComponent<DecorateProxy>();
        onEnter ??= OnEnter;
        if (decorateProxy != null) decorateProxy.actionEnter += onEnter;
        _itemGO.SetActive(true);
    }

    public void OnEnter()
    {
        if (Trans == null) return;
        IsFruitCut = true;
        var camera = Camera.Main;
        Messages.TryShowFlyGold.Send(camera != null ? camera.WorldToScreenPoint(Trans.Position) : Vector3.Zero);
        // On level 3 this pays 10 * 3 = 30; the cast makes the product a long.
        CurrencyMgr.Instance.AddGold((long)GoldPerLevel * LevelMgr.Instance.UseLevel);
        SoundMgr.Instance.PlaySound(WorldSounds.Coins);
        ClearData();
    }

    public void ClearData()
    {
        // Without this, a reused view would still answer touches on its old object.
        if (decorateProxy != null) decorateProxy.actionEnter -= onEnter;
        decorateProxy = null;
        LevelID = -1;
        ItemGO?.SetActive(false);
        var mgr = CollectMgr.Instance;
        mgr.decorateViewList.Remove(this);
        // The check keeps a repeated call from listing the view twice.
        if (!mgr.unUsedecorateViewList.Contains(this)) mgr.unUsedecorateViewList.Add(this);
    }
}
