/*
 * Emits the models of a source in one of two ways. A source with "character" goes through every
 * skin, and each skin gets a model, a material with a larger face and its portraits; motions, book
 * pictures and the built-in copies come from skin 0 alone. Any other source becomes a single model
 * at its own path. Models and close materials share EmitFace, which completes the material and the
 * asset's list of uses and so has to run before either is written.
 */
using Zeth.AssetBuilder.Figures.Portraits;
using Zeth.AssetBuilder.Figures.Reading;

namespace Zeth.AssetBuilder.Figures;

/// <summary>Compiles figures into models and, for characters, into motions and portraits too.</summary>
sealed class FigureStep() : AssetStep(SourceFolder, ".yaml")
{
    public const string SourceFolder = "figures";

    /// <summary>A bone or other named object of a model that settings hang effects on.</summary>
    public static Reference NodeOf(string model, string name) => Reference.Claimed($"bone {name} in {model}");

    const int FacePixels = 128;
    /// <summary>
    /// Also part of the close material's path, which ends in "_body_512"; another value here
    /// renames that asset.
    /// </summary>
    const int CloseFacePixels = 512;
    const string BuiltInModel = "Figures/BuiltIn/";
    const string DownloadScreenPicture = "Textures/BuildIn/UI/DownloadScene/install_img_";

    public override IReadOnlyList<string> Code =>
        [
            "Zeth.AssetBuilder/Figures",
            "Zeth.Engine/Meshes",
            "Zeth.Engine/Animation/AnimatedValue.cs",
            "Zeth.Engine/Assets/MaterialFile.cs",
            "Zeth.Engine/Assets/ModelFile.cs",
            "Zeth.Engine/Assets/PictureFile.cs",
        ];

    public override void Compile(Job job)
    {
        var source = FigureSource.Read(job, job.Name);
        if (source.Find("character") is { } character)
        {
            // Paths hold only the last three digits, so these are what is claimed: 1007 and 2007
            // would both write to CH_MD_007.
            int id = character.As<ushort>();
            job.Claim(character.Place, $"The figure number {id % 1000:000}");
            EmitCharacter(source, id);
            return;
        }

        // The path defaults to the source's own name under Figures, and the face picture lies
        // beside the model.
        string path = source.Get("path", $"Figures/{job.Name}");
        var asset = new Asset(path, AssetKinds.Model, source.Get("delivery", Delivery.Download));
        EmitModel(new(source), asset, $"{path}_face");
    }

    /// <summary>The figure of a character in each of its skins, from skin 0.</summary>
    public static IEnumerable<Figure> SkinsOf(FigureSource source) =>
        (source.Find("skins")?.Items ?? []).Select(source.Under).Prepend(source).Select(skin => new Figure(skin));

    static void EmitCharacter(FigureSource source, int id)
    {
        string name = $"CH_MD_{id % 1000:000}";
        foreach (var (skin, figure) in SkinsOf(source).Index())
        {
            // For id 1007, skin 1 has its model at Characters/CH_MD_007/01/Models/CH_MD_007.
            string folder = $"Characters/{name}/{skin:00}/Models";
            EmitModel(figure, new($"{folder}/{name}", AssetKinds.Model), $"{folder}/{name}_face");
            EmitCloseMaterial(figure, $"{folder}/Materials/{name}_body_{CloseFacePixels}");
            EmitPortraits(figure, $"CharacterImage/{name}/{skin:00}/Image", skin == 0 ? id : null);
            // The folder of motions has no skin number, so a second skin would write to the same
            // paths.
            if (skin != 0)
                continue;
            EmitMotions(figure, $"Characters/{name}/Motions");
            // The built-in copy is emitted as a full model with a face of its own, since the face
            // takes the delivery of its model and the copy must not depend on a downloaded
            // picture.
            if (source.Get("onTitle", false))
                EmitModel(
                    figure,
                    new($"{BuiltInModel}{id}", AssetKinds.Model, Delivery.BuiltIn),
                    $"{BuiltInModel}{id}_face"
                );
        }
    }

    static void EmitModel(Figure figure, Asset asset, string facePath)
    {
        string name = Path.GetFileName(asset.Path);
        var material = figure.ReadMaterial($"{name}_body");
        // Sets the texture on the material and the uses on the asset, both of which are written
        // out below.
        EmitFace(figure, material, asset, facePath, FacePixels);
        var model = figure.ToModel(name, material);
        ClaimNodes(figure.Source.Job, asset.Path, model.Root);
        figure.Source.Job.Emit(asset, ModelFile.Write(model));
    }

    /// <summary>Lets settings name any object of the model, so that an effect never looks for a bone in vain.</summary>
    static void ClaimNodes(Job job, string model, ModelNode node)
    {
        // Takes the text from NodeOf, so that a claim and a reference to the same object are
        // worded alike. The recursion covers the root and all its descendants.
        job.Claim(new(job.Source), NodeOf(model, node.Name).Value, $"{model}/{node.Name}");
        foreach (var child in node.Children)
            ClaimNodes(job, model, child);
    }

    /// <summary>The material that screens swap in when they show a figure from close by.</summary>
    static void EmitCloseMaterial(Figure figure, string path)
    {
        var asset = new Asset(path, AssetKinds.Material);
        var material = figure.ReadMaterial(Path.GetFileName(path));
        EmitFace(figure, material, asset, $"{path}_face", CloseFacePixels);
        figure.Source.Job.Emit(asset, MaterialFile.Write(material));
    }

    /// <summary>
    /// Paints the face, if the figure has one, and links it to its user. Without a face nothing is
    /// emitted, and the material and asset stay as they were.
    /// </summary>
    static void EmitFace(Figure figure, Material material, Asset user, string path, int pixels)
    {
        using var face = figure.Face?.Paint(pixels);
        if (face is null)
            return;
        figure.Source.Job.Emit(new(path, AssetKinds.Picture, user.Delivery), PictureFile.Write(face));
        material.Texture = MaterialFile.TextureAt(path);
        user.Uses = [path];
    }

    /// <summary>A motion of the character's settings names a template that holds just its clip.</summary>
    static void EmitMotions(Figure figure, string folder)
    {
        foreach (var clip in figure.Clips)
        {
            // The root is an empty node with the clip's name: no mesh and no skeleton go into the
            // file.
            var motion = new Model(new(clip.Name)) { Clips = [clip] };
            figure.Source.Job.Emit(new($"{folder}/{clip.Name}", AssetKinds.Model), ModelFile.Write(motion));
        }
    }

    /// <summary>
    /// The id is null for every skin but 0, which rules out both the download screen's picture and
    /// the book pictures. A figure without a "portrait" section gets no pictures at all.
    /// </summary>
    static void EmitPortraits(Figure figure, string folder, int? presentedId)
    {
        var (job, settings) = (figure.Source.Job, figure.Source.Section("portrait"));
        if (settings.IsEmpty)
            return;

        bool isPresented = settings.Get("builtIn", false) && presentedId is not null;
        using var studio = new Studio(figure, settings);
        foreach (var (name, picture) in studio.TakePictures())
        {
            // Encoded once, because the full picture may be emitted a second time below, after the
            // bitmap is gone.
            byte[] bytes = PictureFile.Write(picture);
            picture.Dispose();
            job.Emit(new($"{folder}/{name}", AssetKinds.Picture), bytes);
            if (isPresented && name == Studio.FullPicture)
                job.Emit(new($"{DownloadScreenPicture}{presentedId}", AssetKinds.Picture, Delivery.BuiltIn), bytes);
        }
        // The book pictures get the three-digit number that the paths use, not the full id.
        if (presentedId is { } id)
            foreach (var (name, picture) in studio.TakeBookPictures(id % 1000))
            {
                job.Emit(new($"{folder}/{name}", AssetKinds.Picture), PictureFile.Write(picture));
                picture.Dispose();
            }
    }
}
