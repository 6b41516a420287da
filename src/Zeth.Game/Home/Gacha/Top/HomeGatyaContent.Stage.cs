/*
 * Holds small helpers that the gacha page uses for its scene and its top controls. The background
 * and the spotlight follow one pattern: Initialize creates the object under the given camera
 * unless a live one exists, and Clear destroys it. The other two wrap widgets, writing the jewel
 * amounts and controlling the change button.
 */
using Zeth.Game.Core.Loading;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Home.Gacha.Top;

public sealed partial class HomeGatyaContent
{
    /// <summary>The stage that stands behind the featured champions, before the gacha camera.</summary>
    public sealed class Gacha3DBackground(Template? backgroundPrefab)
    {
        static readonly Vector3 Turn = new(2, 180, 0);
        static readonly Vector3 Place = new(0.9f, -2.6f, 11.5f);
        static readonly Vector3 Size = new(3.5f, 3.5f, 3);

        public SceneObject? _background { get; private set; }
        public Template? _backgroundPrefab { get; private set; } = backgroundPrefab;

        public void Initialize(SceneObject camera)
        {
            // Tests for a live object and not just for null, so a stage destroyed from elsewhere
            // is built again. Without a prefab there is no stage.
            if (_background.IsAlive() || _backgroundPrefab is null)
                return;
            _background = _backgroundPrefab.Instantiate(camera);
            // Place and Size are local to the camera that the stage was instantiated under, so it
            // keeps its position in the view when the camera moves.
            _background.EulerAngles = Turn;
            (_background.LocalPosition, _background.LocalScale) = (Place, Size);
            _background.Find(GachaBackgroundTemplate.DarkStage)?.Active = false;
        }

        public void Clear()
        {
            // Dropping the prefab makes Clear final: a later Initialize on this instance returns
            // without building a stage.
            _backgroundPrefab = null;
            if (_background.IsAlive())
                _background.Destroy();
            _background = null;
        }
    }

    /// <summary>The light that falls on the champion in front.</summary>
    public sealed class CharacterSpotlght
    {
        const string SpotlightPath = "Effect/Particle/UI/ui_0035";
        const int SpotlightLayer = 5;
        const int SpotlightDrawLayer = 4;
        static readonly Vector3 Place = new(1.8f, 4.35f, 12.5f);

        public SceneObject? _characterSpotlightObject { get; private set; }

        public void Initialize(SceneObject camera)
        {
            if (_characterSpotlightObject.IsAlive())
                return;
            // If the effect can't be loaded or made, the spotlight stays null and the page goes on
            // without it. The path is a constant, so Initialize works again after Clear.
            if (ResourcesUtil.Load<Template>(SpotlightPath)?.Instantiate<EffectInstance>(camera) is not { } light)
                return;
            _characterSpotlightObject = light.Owner;
            // Applied to the whole tree, so the effect's children are on the same layer as its
            // root.
            light.Owner.SetLayerOfTree(SpotlightLayer);
            (light.Owner.LocalPosition, light.Owner.LocalScale) = (Place, new(5));
            (light.AutoRelease, light.DrawLayer) = (true, SpotlightDrawLayer);
            light.Play();
        }

        public void Clear()
        {
            if (_characterSpotlightObject.IsAlive())
                _characterSpotlightObject.Destroy();
            _characterSpotlightObject = null;
        }
    }

    /// <summary>The player's paid and free jewels, in plain digits.</summary>
    public sealed class JewelAmountDisplay(Label jewelAmount, Label freeJewelAmount)
    {
        public Label _jewelAmount => jewelAmount;
        public Label _freeJewelAmount => freeJewelAmount;

        public void SetJewelText(int jewel, int freeJewel)
        {
            jewelAmount.SetNumber(jewel);
            freeJewelAmount.SetNumber(freeJewel);
        }
    }

    /// <summary>The button that opens the list of groups: shown while there is another group to change to.</summary>
    public sealed class GachaChangeButton(Button changeButton)
    {
        public Button _changeButton => changeButton;

        /// <summary>
        /// The count includes the group on show: 1 hides the button, 2 shows it.
        /// </summary>
        public void Initialize(int groupCount) => changeButton.Active = groupCount >= 2;

        /// <summary>
        /// Blocks presses without hiding the button, independently of the visibility that
        /// Initialize sets.
        /// </summary>
        public void SetEnable(bool enable) => changeButton.Interactable = enable;
    }
}
