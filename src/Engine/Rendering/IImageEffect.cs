namespace Zarnik.Engine;

/// <summary>
/// A component on a camera's object that makes the camera copy its image to the screen through a material: the
/// window host renders the view into an image, then draws it over the screen with the shader named by the material,
/// in component order. <see cref="ImageEffectMaterial"/> null leaves the image as it is this frame (and costs nothing).
/// </summary>
public interface IImageEffect
{
    Material? ImageEffectMaterial { get; }

    /// <summary>The material value the shader reads this frame (its one input, such as a radius or a strength).</summary>
    string ImageEffectProperty { get; }
}
