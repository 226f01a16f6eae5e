using System.Numerics;
using Zarnik.Engine.UI;

/// <summary>A user panel with a heading and a content text and two places; no screen uses it yet, so it does nothing.</summary>
public class VeyUserCommPanel : VeyPanel
{
    public Text? heading;
    public Text? content;
    public RectTransform? myRect;
    public Vector3 outSidePosition;
    public Vector3 insidePosition;

    public override void initMessageWithParameters(string headingText, string contentText, Action? tweenInComplete, Action? tweenOutComplete, Action<bool>? returnAction)
    {
    }

    public void setupOutSideInsidePositions()
    {
    }
}
