using YVK.Traffic;

/// <summary>A behaviour state that walks the sidewalk graph: the spawner hands it its first segment.</summary>
public interface IPedestrianPathState
{
    void InitPedestrianPath(TrafficPath map, PathPoint fromPoint, PathPoint toPoint, int line);
}
