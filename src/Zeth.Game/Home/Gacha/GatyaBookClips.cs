/*
 * Builds the keyframed clips for the summoning scene in code and holds no state, so each call
 * returns new clips. Apart from the sphere's, clips are named through ClipName, the same call
 * GatyaAnimationObject uses to look them up; a clip missing under that name is skipped there
 * without an error. The clips are meant to be played in sequence, so where one ends at a pose the
 * next starts from it: the camera zooms in, climbs, waits, then descends, and the page rises, then
 * waits. Times are in seconds from the start of a clip, and an ease shapes the approach to the key
 * that carries it.
 */
using static Zeth.Game.Home.Gacha.GatyaAnimationObject;

namespace Zeth.Game.Home.Gacha;

/// <summary>The movements of the summoning book, its pages and its camera.</summary>
static class GatyaBookClips
{
    /// <summary>
    /// The last bounce lands at 1.7, which leaves the book still for the final 0.1.
    /// </summary>
    public const float FallLength = 1.8f;
    /// <summary>
    /// Shared by the cover's Open clip and the loose pages' OpenBook clip, so both move in step;
    /// the OpenBookEnd event is also placed at this time.
    /// </summary>
    public const float OpenLength = 1;

    /// <summary>The event at the end of the cover's opening.</summary>
    public const string OpenBookEnd = "EndOpenBook";

    /// <summary>Where the camera stands when the page faces it, relative to the book.</summary>
    public static readonly Vector3 PageView = new(0, 10, -11);

    /// <summary>Where the camera stands before the character.</summary>
    public static readonly Vector3 CharacterView = new(0, 1.9f, -8.6f);

    const string Body = "Body";
    /// <summary>
    /// In the book's hierarchy the cover sits beneath Body, so the fall moves Body alone and the
    /// cover goes with it.
    /// </summary>
    const string Cover = "LeftPage";
    /// <summary>
    /// Must equal FlyPageSoundStep in GatyaAnimationObject. Page 3 leaves at 1.2 and its tear
    /// sounds at 3 * 0.4 + 1.3 = 2.5, so the sound comes 1.3 into the flight for any page; with
    /// unequal steps it would drift further with each page.
    /// </summary>
    const float FlyPageStagger = 0.4f;
    const float FlyPageFlight = 2.2f;
    /// <summary>
    /// Degrees about z, 4 short of lying flat on the other side.
    /// </summary>
    const float CoverOpenAngle = 176;

    /// <summary>
    /// The Waiting clip lifts the cover at 0.4 and 1.2, the times at which waitAnimation adds its
    /// two sounds, so move both together. It starts and ends with the cover shut, which lets it
    /// loop without a jump.
    /// </summary>
    public static AnimationClip[] Book() =>
        [
            new(ClipName(bookAnimClipName.Fall), FallLength)
            {
                // Both tracks reach zero at 0.9, so the book lands flat. It then bounces to 0.35
                // and 0.08, with InQuad speeding up each drop and OutQuad slowing each rise.
                Tracks =
                [
                    new(
                        Body,
                        AnimatedValue.Position,
                        new(0, 0, 7, 0),
                        new(0.9f, 0, 0, 0, Ease.InQuad),
                        new(1.15f, 0, 0.35f, 0, Ease.OutQuad),
                        new(1.4f, 0, 0, 0, Ease.InQuad),
                        new(1.55f, 0, 0.08f, 0, Ease.OutQuad),
                        new(1.7f, 0, 0, 0, Ease.InQuad)
                    ),
                    new(
                        Body,
                        AnimatedValue.Rotation,
                        new(0, 18, -120, 20),
                        new(0.9f, 0, 0, 0, Ease.InQuad),
                        new(1.15f, -4, 0, 2),
                        new(1.4f, 0, 0, 0)
                    ),
                ],
            },
            new(ClipName(bookAnimClipName.Waiting), 1.6f)
            {
                Loops = true,
                Tracks =
                [
                    new(
                        Cover,
                        AnimatedValue.Rotation,
                        new(0, 0, 0, 0),
                        new(0.4f, 0, 0, 5, Ease.OutQuad),
                        new(0.7f, 0, 0, 0, Ease.InQuad),
                        new(1.2f, 0, 0, 3, Ease.OutQuad),
                        new(1.45f, 0, 0, 0, Ease.InQuad)
                    ),
                ],
            },
            new(ClipName(bookAnimClipName.Open), OpenLength)
            {
                Tracks =
                [
                    new(
                        Cover,
                        AnimatedValue.Rotation,
                        new(0, 0, 0, 0),
                        new(OpenLength, 0, 0, CoverOpenAngle, Ease.OutQuad)
                    ),
                ],
            },
        ];

    /// <summary>The loose pages rise a little with the cover, ready to fly.</summary>
    public static AnimationClip OpenBook() =>
        new(ClipName(flyPageAnimClipName.OpenBook), OpenLength)
        {
            Tracks =
            [
                new("", AnimatedValue.Position, new(0, 0, 0, 0), new(OpenLength, 0, 0.3f, 0, Ease.OutQuad)),
                new("", AnimatedValue.Rotation, new(0, 0, 0, 0), new(OpenLength, 0, 0, 10, Ease.OutQuad)),
            ],
            Events = [new(OpenLength, OpenBookEnd)],
        };

    /// <summary>Page <paramref name="index"/> waits its turn, then whirls up and away to its own side.</summary>
    public static AnimationClip FlyPage(int index)
    {
        // Index counts from zero, so page 0 leaves at once and page 3 at 1.2.
        float start = index * FlyPageStagger;
        float end = start + FlyPageFlight;
        // Even pages go to +x and odd ones to -x, further out as the index grows: page 0 gets 1.5,
        // page 3 gets -(1.5 + 1.05) = -2.55. The size is at least 1.5, so Math.Sign below yields 1
        // or -1 and not 0.
        float side = (index % 2 == 0 ? 1 : -1) * (1.5f + index * 0.35f);
        // Heights cycle through 7, 8 and 9 while depth grows by 0.2 a page, which keeps the end
        // points apart. Page 3 ends at (-2.55, 7, 3.6).
        var away = new Keyframe(end, side, 7 + index % 3, 3 + index * 0.2f, Ease.OutQuad);
        // The extra 0.1 keeps the key that hides the page, at end, inside the clip. Page 3 ends
        // its flight at 3.4 in a clip of 3.5.
        return new(ClipName(FlyPageClip(index)), end + 0.1f)
        {
            // The second zero key, at start, holds the page in the book until its turn; without it
            // the page would creep out from time 0. For page 0 the two keys coincide. Shrinking
            // fills the last second of the flight, from start + 1.2 to end.
            Tracks =
            [
                new(
                    "",
                    AnimatedValue.Position,
                    new(0, 0, 0, 0),
                    new(start, 0, 0, 0),
                    new(start + 0.5f, side * 0.2f, 1.6f, 0),
                    away
                ),
                new(
                    "",
                    AnimatedValue.Rotation,
                    new(0, 0, 0, 0),
                    new(start, 0, 0, 0),
                    new(end, -70, side * 90, 200 * Math.Sign(side))
                ),
                new("", AnimatedValue.Scale, new(start + 1.2f, 1), new(end, 0.3f)),
                new("", AnimatedValue.Active, new(0, 1), new(end, 0)),
            ],
        };
    }

    /// <summary>
    /// Both rising clips finish at the pose where Waiting begins, so the change to the loop shows
    /// no jump. MoveUpRotation settles at 1.2 and rests until 1.8.
    /// </summary>
    public static AnimationClip[] Page() =>
        [
            new(ClipName(pageAnimClipName.MoveUpRotationFirst), 2.6f)
            {
                // The yaw runs on to 360, which looks the same as the 0 that Waiting starts from,
                // so the page keeps turning one way instead of spinning back.
                Tracks =
                [
                    new(
                        "",
                        AnimatedValue.Position,
                        new(0, 0, -9.4f, 1),
                        new(1.6f, 0, -0.3f, 0, Ease.OutQuad),
                        new(2.6f, 0, 0, 0)
                    ),
                    new(
                        "",
                        AnimatedValue.Rotation,
                        new(0, 90, 0, 0),
                        new(0.8f, 35, 180, 0),
                        new(1.6f, 0, 360, 0, Ease.OutQuad)
                    ),
                    new("", AnimatedValue.Scale, new(0, 0.7f), new(1.6f, 1, Ease.OutQuad)),
                ],
            },
            new(ClipName(pageAnimClipName.MoveUpRotation), 1.8f)
            {
                Tracks =
                [
                    new("", AnimatedValue.Position, new(0, 0, -3, 0), new(1.2f, 0, 0, 0, Ease.OutQuad)),
                    new("", AnimatedValue.Rotation, new(0, 0, -360, 0), new(1.2f, 0, 0, 0, Ease.OutQuad)),
                    new("", AnimatedValue.Scale, new(0, 0.2f), new(1.2f, 1, Ease.OutBack)),
                ],
            },
            new(ClipName(pageAnimClipName.Waiting), 3)
            {
                Loops = true,
                Tracks =
                [
                    new(
                        "",
                        AnimatedValue.Position,
                        new(0, 0, 0, 0),
                        new(1.5f, 0, 0.12f, 0, Ease.InOutSine),
                        new(3, 0, 0, 0, Ease.InOutSine)
                    ),
                    new(
                        "",
                        AnimatedValue.Rotation,
                        new(0, 0, 0, 0),
                        new(1.5f, 0, 4, 1, Ease.InOutSine),
                        new(3, 0, 0, 0, Ease.InOutSine)
                    ),
                ],
            },
        ];

    /// <summary>
    /// ShowOnOpenBook jumps straight to the end of MoveUp, so that clip's last keys also set the
    /// view used there.
    /// </summary>
    public static AnimationClip[] Camera()
    {
        // The end of ZoomIn and the start of MoveUp; sharing it, like ZoomPitch, prevents a jump
        // between the two clips.
        var zoomedIn = new Vector3(0, 7.4f, -5.4f);
        const float ZoomPitch = 55;
        return
        [
            new(ClipName(cameraAnimClipName.ZoomIn), 1.6f)
            {
                // The pitch steepens only from 50 to 55 while the camera comes down from 11 to
                // 7.4, so most of the zoom is travel.
                Tracks =
                [
                    new("", AnimatedValue.Position, new(0, 0, 11, -8.5f), Key(1.6f, zoomedIn, Ease.OutQuad)),
                    new("", AnimatedValue.Rotation, new(0, 50, 0, 0), new(1.6f, ZoomPitch, 0, 0, Ease.OutQuad)),
                ],
            },
            new(ClipName(cameraAnimClipName.MoveUp), 2.4f)
            {
                Tracks =
                [
                    new("", AnimatedValue.Position, Key(0, zoomedIn), Key(2.4f, PageView, Ease.InOutQuad)),
                    new("", AnimatedValue.Rotation, new(0, ZoomPitch, 0, 0), new(2.4f, 0, 0, 0, Ease.InOutQuad)),
                ],
            },
            new(ClipName(cameraAnimClipName.Waiting), 2)
            {
                Loops = true,
                Tracks =
                [
                    new(
                        "",
                        AnimatedValue.Position,
                        Key(0, PageView),
                        Key(1, PageView + new Vector3(0, 0.06f, 0), Ease.InOutSine),
                        Key(2, PageView, Ease.InOutSine)
                    ),
                ],
            },
            new(ClipName(cameraAnimClipName.MoveDown), 2.5f)
            {
                Tracks =
                [
                    new("", AnimatedValue.Position, Key(0, PageView), Key(2.5f, CharacterView, Ease.InOutQuad)),
                    new("", AnimatedValue.Rotation, new(0, 0, 0, 0), new(2.5f, 7, 0, 0, Ease.InOutQuad)),
                ],
            },
        ];
    }

    /// <summary>The sphere swells, glows and bursts as the character takes its place.</summary>
    public static AnimationClip Sphere() =>
        new("GH_MD_Page_cut04", 4.3f)
        {
            Tracks =
            [
                new(
                    "",
                    AnimatedValue.Scale,
                    new(0, 0),
                    new(0.6f, 1, Ease.OutBack),
                    new(2, 0.85f, Ease.InOutSine),
                    new(3.2f, 1.05f, Ease.InOutSine),
                    new(4, 1.5f, Ease.InQuad),
                    new(4.3f, 0.01f)
                ),
                new("", AnimatedValue.Rotation, new(0, 0, 0, 0), new(4.3f, 0, 540, 0)),
                new("", AnimatedValue.Active, new(0, 1), new(4.3f, 0)),
            ],
        };

    /// <summary>
    /// Lets neighbouring clips share one position vector instead of repeating its three numbers.
    /// </summary>
    static Keyframe Key(float time, Vector3 at, Ease ease = Ease.Linear) => new(time, at.X, at.Y, at.Z, ease);
}
