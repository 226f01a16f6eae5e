using Zarnik.Engine;

namespace YVK.Global;

/// <summary>A before-return callback, given the object being returned.</summary>
public delegate void PoolEvent(GameObject poolingObject);
