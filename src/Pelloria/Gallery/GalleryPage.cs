namespace Pelloria.Gallery;

/// <summary>One page of the gallery: a title and content built when the page is shown.</summary>
internal abstract class GalleryPage
{
    public abstract string Title { get; }

    /// <summary>What the page's own keys or clicks do, shown in the bottom bar.</summary>
    public virtual string Hint => "";

    /// <summary>Builds the page into <paramref name="content"/>; returns the content's height in canvas units.</summary>
    public abstract float Build(GalleryPageContent content);

    /// <summary>Called every frame while the page is shown.</summary>
    public virtual void Update(GalleryPageContent content)
    {
    }

    /// <summary>Called before the page's objects are destroyed.</summary>
    public virtual void Leave()
    {
    }
}
