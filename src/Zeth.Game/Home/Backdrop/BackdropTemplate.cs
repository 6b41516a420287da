/*
 * Assembles the home scene's camera and scenery and returns the component that places champions in
 * it. The camera sits on an object of its own, outside the backdrop's root, while scenery, weather
 * and sunlight hang on that root. Sunlight borrows the global sun direction for as long as it is
 * enabled.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.Home.Backdrop;

/// <summary>Builds the backdrop: the scenery, and a camera ahead of the deck that looks back along the road.</summary>
static class BackdropTemplate
{
    const string SceneryPath = "Figures/home/scenery";
    const string WeatherPath = "Effect/Particle/Common/petals";

    public static HomeBackgroundCharacters Build()
    {
        var eye = new SceneObject("MainCamera")
        {
            Tag = Camera.MainTag,
            LocalPosition = new(-6.15f, 4.4f, 9.6f),
            LocalEulerAngles = new(11.8f, 147, 0),
        };
        var camera = eye.With(
            new Camera
            {
                FieldOfView = 50,
                Near = 1,
                Far = 500,
                Background = Color.Hex(0x4AA0F0),
            }
        );
        eye.With(new HomeMainCamera());

        var backdrop = new SceneObject("Backdrop");
        // The scenery is required, as the champions are parented to it; the weather below is
        // optional and is skipped when its template does not load.
        var scenery =
            ResourcesUtil.Load<Template>(SceneryPath)?.Instantiate(backdrop)
            ?? throw new InvalidOperationException("The home scene has no scenery.");
        ResourcesUtil.Load<Template>(WeatherPath)?.Instantiate(backdrop);
        backdrop.With(new Sunlight(new(-0.3f, 0.72f, 0.62f)));
        // HomeBackgroundCharacters takes the camera's position as its usual view when it is
        // constructed, so the camera has to be attached and placed before this.
        return backdrop.With(new HomeBackgroundCharacters(camera, scenery.With(new HomeBackgroundMainObject())));
    }

    /// <summary>Moves the sun while the backdrop shows, so that it shines in the champions' faces.</summary>
    sealed class Sunlight(Vector3 direction) : Component
    {
        Vector4 before;

        protected override void OnEnable()
        {
            // Read before it is overwritten, so that OnDisable can give other scenes their own sun
            // direction back.
            before = ShaderValues.Global.GetVector(ShaderNames.SunDirection);
            ShaderValues.Global.Set(ShaderNames.SunDirection, direction.AsVector4());
        }

        protected override void OnDisable() => ShaderValues.Global.Set(ShaderNames.SunDirection, before);
    }
}
