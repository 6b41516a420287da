namespace Zeth.Game.Toolkit.Helpers;

/// <summary>Places an instance of a template under its object when it is created.</summary>
public sealed class UITemplateInstance(Template refGo) : Component
{
    /// <summary>The newest instance.</summary>
    public SceneObject? templateCopy { get; private set; }

    public void CallCreate() => templateCopy = refGo.Instantiate(Owner);

    protected override void OnCreate() => CallCreate();
}
