/// <summary>The secret-mode countdown as shown: two-digit minutes and seconds.</summary>
public sealed class TimeClass
{
    public string minutes = "00";
    public string seconds = "00";
}
