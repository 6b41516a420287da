/*
 * Names the animation clips of the book, so that other code picks a clip by enum value and
 * ClipName turns it into the string that a ClipPlayer is indexed with. Each enum covers one
 * animated part, and a clip name may recur in several of them.
 */
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Gacha;

// The clips of the book, each value labelled with the name of its clip.
public sealed partial class GatyaAnimationObject
{
    /// <summary>
    /// The labels cut02 and cut02_2 also appear in pageAnimClipName, but Waiting differs: cut02_2
    /// here, cut03 there.
    /// </summary>
    public enum cameraAnimClipName
    {
        [LabeledEnum("GH_MD_Page_cut01")]
        ZoomIn = 0,

        [LabeledEnum("GH_MD_Page_cut02")]
        MoveUp = 1,

        [LabeledEnum("GH_MD_Page_cut02_2")]
        Waiting = 2,

        [LabeledEnum("GH_MD_Page_cut04")]
        MoveDown = 3,
    }

    public enum pageAnimClipName
    {
        [LabeledEnum("GH_MD_Page_cut02")]
        MoveUpRotationFirst = 0,

        [LabeledEnum("GH_MD_Page_cut02_2")]
        MoveUpRotation = 1,

        [LabeledEnum("GH_MD_Page_cut03")]
        Waiting = 2,
    }

    /// <summary>
    /// Values 0 to 10 must equal the page index, because FlyPageClip casts the index directly: 3
    /// gives FlyPage_3, clip "GH_MD_Page_cut01_03".
    /// </summary>
    public enum flyPageAnimClipName
    {
        [LabeledEnum("GH_MD_Page_cut01_00")]
        FlyPage_0 = 0,

        [LabeledEnum("GH_MD_Page_cut01_01")]
        FlyPage_1 = 1,

        [LabeledEnum("GH_MD_Page_cut01_02")]
        FlyPage_2 = 2,

        [LabeledEnum("GH_MD_Page_cut01_03")]
        FlyPage_3 = 3,

        [LabeledEnum("GH_MD_Page_cut01_04")]
        FlyPage_4 = 4,

        [LabeledEnum("GH_MD_Page_cut01_05")]
        FlyPage_5 = 5,

        [LabeledEnum("GH_MD_Page_cut01_06")]
        FlyPage_6 = 6,

        [LabeledEnum("GH_MD_Page_cut01_07")]
        FlyPage_7 = 7,

        [LabeledEnum("GH_MD_Page_cut01_08")]
        FlyPage_8 = 8,

        [LabeledEnum("GH_MD_Page_cut01_09")]
        FlyPage_9 = 9,

        [LabeledEnum("GH_MD_Page_cut01_10")]
        FlyPage_10 = 10,

        /// <summary>
        /// Not a flying page: the drag code poses this clip together with the cover. It follows the
        /// last page, so FlyPageClip(11) would return it.
        /// </summary>
        [LabeledEnum("GH_MD_Page_cut01")]
        OpenBook = 11,
    }

    public enum bookAnimClipName
    {
        [LabeledEnum("GH_AN_001_001")]
        Fall = 0,

        [LabeledEnum("GH_AN_001_002")]
        Waiting = 1,

        [LabeledEnum("GH_AN_001_003")]
        Open = 2,
    }

    /// <summary>The most pages that one draw sends flying.</summary>
    public const int FlyPageCount = 11;

    /// <summary>
    /// Depends on the label alone; renaming a member is harmless, changing its label selects
    /// another clip.
    /// </summary>
    public static string ClipName(Enum clip) => LabeledEnumAttribute.GetLabel(clip);

    /// <summary>The clip that sends fly page <paramref name="index"/> out of the book.</summary>
    public static flyPageAnimClipName FlyPageClip(int index) => (flyPageAnimClipName)index;
}
