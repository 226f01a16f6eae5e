/// <summary>A zombie-wave level as written in content: the walkers' and the boss's looks and paths, the fence, and
/// the lights each boss path switches on. Points are world points.</summary>
public sealed class SniperWavesRecord
{
    public SniperFigureRecord[] walkers = [];
    public SniperFigureRecord[] bosses = [];
    public float[] walkerSpeeds = [];
    public float bossSpeed = 1.2f;
    public float bossScale = 1.5f;
    public float[][][] paths = [];
    public float[][][] bossPaths = [];
    public float[][] bossLights = [];
    public float[] fenceFrom = [0f, 0f, 0f];
    public float[] fenceTo = [0f, 0f, 0f];
    public float fenceHealth = 100f;
    public int damage = 10;
    public int bossDamage = 25;
    public float[][] parkedCars = [];
}
