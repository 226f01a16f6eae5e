using YVK;

namespace CustomTweener;

/// <summary>The older climbing controller's tween runner, the same as the rope ability's but with its own instance.</summary>
public class Tweener : TweenerBase<Tweener>
{
}
