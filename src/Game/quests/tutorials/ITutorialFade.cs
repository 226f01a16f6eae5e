/// <summary>What the tutorial scene's fade image tells the tutorial controller: the screen is fully black.</summary>
public interface ITutorialFade
{
    void FadeComplete();
}
