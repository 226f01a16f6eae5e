/// <summary>A message panel's kind; a busy panel's message may go to a free panel of the same kind.</summary>
public enum VEYUIMessageType
{
    panelMessage = 0,
    edgeMessageWithButton = 1,
    edgeMessage = 2,
    onScreenMessage = 3,
    none = 4,
}
