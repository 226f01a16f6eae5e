/*
 * Start clones the template into a disc of radius 5 in the XY plane, giving each clone one random
 * uniform scale and, where it has a ShapeRenderer and colours are listed, a random colour.
 */
using System.Numerics;
using Zarnik.Engine;

/// <summary>Scatters boxes of random colours and sizes round the origin; R goes back to the first scene.</summary>
public sealed class BoxesSpawner : Component
{
    public GameObject? template;
    public int num = 20;
    public List<Color> colors = new();
    public float minSize = 0.5f;
    public float maxSize = 1.5f;
    public readonly List<GameObject> spawned = new();

    protected override void Start()
    {
        if (template is null) return;
        for (var i = 0; i < num; i++)
        {
            var angle = GameRandom.Range(0f, MathF.Tau);
            // The square root spreads the boxes evenly by area: a draw of 0.25 gives radius 2.5,
            // and that circle holds a quarter of the disc.
            var r = 5f * MathF.Sqrt(GameRandom.Range(0f, 1f));
            var box = Instantiate(template, new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f), Quaternion.Identity);
            box.Transform.LocalScale = new Vector3(GameRandom.Range(minSize, maxSize));
            if (colors.Count > 0 && box.GetComponent<ShapeRenderer>() is { } shape) shape.Color = colors[GameRandom.Range(0, colors.Count)];
            spawned.Add(box);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.R)) SceneManager.LoadScene(0);
    }
}
