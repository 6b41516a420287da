namespace Zeth.Game.Home.Backdrop;

/// <summary>The vocabulary of the backdrop's scenery, and what its pieces share.</summary>
public static class HomeBackgroundObjectState
{
    /// <summary>The kinds of piece, named as in the scenery's model.</summary>
    public enum MOVE_OBJECT_TYPE
    {
        HE_MD_Farforest1,
        HE_MD_Farforest2,
        HE_MD_Farforest3,
        HE_MD_Frontground,
        HE_MD_Hill,
        HE_MD_Middleground_1,
        HE_MD_Middleground_2,

        /// <summary>Out of the forest.</summary>
        HE_MD_Middleground_3,
        HE_MD_Middleground_4,
        HE_MD_Middleground_5,

        /// <summary>Into the forest.</summary>
        HE_MD_Middleground_6,
        HE_MD_Moutain,
    }

    public enum FOREST_STATE
    {
        NONE,
        IN,
        OUT,
        MAX,
    }

    /// <summary>Whether a piece slides until a world x, or rolls until an angle.</summary>
    public enum END_VALUE_TYPE
    {
        POSITION,
        ROTATION,
    }

    public const float END_POS_X_MOUTAIN = -100;
    public const float END_POS_X_FARFOREST = -50;
    public const float END_POS_X_HILL = -80;
    public const float END_ROT_X_FRONT_GROUND = 1.5f;
    public const float END_ROT_X_MIDDLE_GROUND = 6;

    static HomeBackgroundObjectState() =>
        Statics.ResetWith(() => (loopCount, currentState, syncFarForestState) = (0, default, default));

    /// <summary>Pieces of the middle ground to be laid before the state is drawn again.</summary>
    public static int loopCount { get; set; }

    /// <summary>Of the middle ground that is being laid.</summary>
    public static FOREST_STATE currentState { get; set; }

    /// <summary>Of the middle ground that last came into view.</summary>
    public static FOREST_STATE syncFarForestState { get; set; }

    public static void initState() => loopCount = 0;
}
