namespace YVK;

/// <summary>A bullet's hit on a target that takes bullets apart from other damage records.</summary>
public readonly record struct Hit(float damage);
