/// <summary>Which style each kind of screen text takes, so screens built apart still look alike.</summary>
public static class ScreenTextStyles
{
    public const TextStyles ScreenHeading = TextStyles.HeadingStyleA;
    /// <summary>Headings of the reward screens (spinner, gift, offer): <c>StyleApplier.Add(heading, ScreenTextStyles.RewardHeading)</c>.</summary>
    public const TextStyles RewardHeading = TextStyles.HeadingStyleB;
    public const TextStyles PanelHeading = TextStyles.HeadingStyleC;
    public const TextStyles PopupContent = TextStyles.ContentStyleA;
    public const TextStyles MainButton = TextStyles.ButtonStyleA;
    public const TextStyles VideoButton = TextStyles.ButtonStyleB;
    public const TextStyles PopupButton = TextStyles.ButtonStyleC;
}
