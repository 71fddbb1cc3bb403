namespace Sward.Game.Core;

/// <summary>A bus handler. Two handlers are equal when they are bound to the same receiver and method.</summary>
public delegate void BroadcastCallBack(object[] _objs);
