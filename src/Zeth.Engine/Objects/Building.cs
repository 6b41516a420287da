namespace Zeth.Engine.Objects;

/// <summary>Lets a tree of objects be written as one expression.</summary>
public static class Building
{
    extension<T>(T sceneObject)
        where T : SceneObject
    {
        /// <summary>Hands out a typed reference from the middle of a tree.</summary>
        public T As(out T reference) => reference = sceneObject;

        public T Named(string name)
        {
            sceneObject.Name = name;
            return sceneObject;
        }

        public T Inactive()
        {
            sceneObject.Active = false;
            return sceneObject;
        }
    }

    /// <summary>Hands out a typed reference to a component from the middle of a tree.</summary>
    public static T Out<T>(this T component, out T reference)
        where T : Component => reference = component;

    /// <summary>Adopts the object of a component, so that a collection initialiser can list either.</summary>
    public static void Add(this SceneObject parent, Component child) => parent.Add(child.Owner);
}
