using System.Numerics;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>The picture on the transition's cover: a cookie jar and the animated "Loading" caption in the interface language.</summary>
public static class LoadingPicture
{
    public const string TemplatePath = "Prefabs/UI/LoadingImage";
    public const string Art = "Transition/loading";

    public static void Register(Engine engine) => engine.Templates.Register(TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        root.Size = new Vector2(400f, 420f);
        UiFactory.Image(root, "Picture", root.Engine.Assets.UiSprite(Art), new Vector2(0f, 50f), new Vector2(300f, 300f)).preserveAspect = true;
        TextTable texts = TextTable.Load(root.Engine, "transition");
        Label caption = UiFactory.OutlinedText(root, texts["loading"], new Vector2(0f, -150f), new Vector2(360f, 64f),
            UiStyle.TitleFontSize, UiStyle.RibbonOutline, UiStyle.TitleOutline, name: "LoadingText");
        caption.alignment = TextAlign.MiddleLeft;
        // Left-aligned from a fixed start, so the caption does not jump as the dots grow.
        caption.SceneObject.LocalPosition = new Vector3(30f, -150f, 0f);
        caption.SceneObject.AddComponent<LoadingTextAnimation>();
    }
}
