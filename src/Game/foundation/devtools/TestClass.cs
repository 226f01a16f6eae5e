using System.Numerics;
using Zarnik.Engine;

/// <summary>A record of assorted values for trying out saving.</summary>
public sealed class TestClass
{
    public string text = string.Empty;
    public GameObject? obj;
    public string id = string.Empty;
    public Vector3 position;
    public Color color;
    public int[] numbers = new int[3];
}
