namespace YVK;

/// <summary>The rope ability's tween runner: moves the hero onto a rope's end and turns him.</summary>
public class Tweener : TweenerBase<Tweener>
{
}
