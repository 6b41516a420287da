/*
 * Gathers the builder's steps, one object of each kind, into a single list, so a new kind of step
 * must be added here to be part of it.
 */
using Zeth.AssetBuilder.Banners;
using Zeth.AssetBuilder.Content;
using Zeth.AssetBuilder.Content.Champions;
using Zeth.AssetBuilder.Content.Stages;
using Zeth.AssetBuilder.Effects;
using Zeth.AssetBuilder.Figures;
using Zeth.AssetBuilder.Maps;
using Zeth.AssetBuilder.Movies;
using Zeth.AssetBuilder.Pictures;
using Zeth.AssetBuilder.Server;
using Zeth.AssetBuilder.Sound;
using Zeth.AssetBuilder.Tables;

namespace Zeth.AssetBuilder;

/// <summary>Every kind of source that the assets folder may hold.</summary>
static class Steps
{
    /// <summary>
    /// Each read of the property makes a new list with new step objects, so a caller that needs the
    /// same objects throughout must keep the list it got.
    /// </summary>
    public static IReadOnlyList<AssetStep> All =>
        [
            new TableStep(),
            new PictureStep(),
            new FigureStep(),
            new ShapeStep(),
            new EffectStep(),
            new MovieStep(),
            new ThumbnailStep(),
            new ChampionStep(),
            new SkillConditionStep(),
            new AIStep(),
            new MapStep(),
            new StageStep(),
            new ServerRulesStep(),
            new SoundStep(),
            new MixStep(),
            new BannerPictureStep(),
            new BannerListStep(),
        ];
}
