/// <summary>Raised as the pre-interstitial countdown starts.</summary>
public delegate void ShowingAdDelayedEvents();
