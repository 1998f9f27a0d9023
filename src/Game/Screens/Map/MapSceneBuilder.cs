/*
 * Registers the map scene and builds its object tree when the scene is created. Build makes the
 * canvas and the MapScene host first, then BuildContent, BuildTopBar and BuildCorners add their
 * parts and store in MapScene the objects it later updates. Positions on the path come from
 * MapLayout, and strips, path pieces and level buttons are also listed in MapScroll.cullables with
 * the height range they occupy. Progress is read from Configure and GameData during the build, so
 * button states and the marker reflect that moment.
 */
using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Lives;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Map;

/// <summary>
/// Builds the map scene: the scrolled content (background strips, path, one button per level,
/// the marker), the top bar with lives, coins and stars, the side columns where the shop, reward
/// and offer buttons go ("LeftButtons" and "RightButtons" under "Canvas"), the language button and
/// the found-target button.
/// </summary>
public static class MapSceneBuilder
{
    public const string LeftButtons = "LeftButtons";
    public const string RightButtons = "RightButtons";

    /// <summary>The content's layers measure their children from its bottom edge, as <see cref="MapLayout"/> does.</summary>
    private static readonly Vector2 BottomEdge = new(0.5f, 0f);

    /// <summary>What the map can show: its own pictures, the cakes, targets and boosters of the level popup, the other popups and the cover.</summary>
    public static readonly string[] Art = ["Map/", "Cakes/", "UI/", "Effects/", "Prefabs/Cookies/", "Prefabs/Items/", "Prefabs/PlayScene/UI/", "Lives/", "Flags/", "LevelStart/", "Transition/"];

    public static void Register(Engine engine, Action? quit)
    {
        // The lambda carries quit along to the build. It may be null, in which case MapScene.Back
        // calls Engine.Quit instead.
        engine.Scenes.Register(MapScene.SceneName, e => Build(e, quit));
        engine.Scenes.Art.Declare(MapScene.SceneName, Art);
    }

    private static void Build(Engine engine, Action? quit)
    {
        SceneEssentials.Create(engine);
        BackgroundMusic.Create(engine, SoundNames.MusicMap);
        // MapScene.Start looks the canvas up by this name to get its height, and falls back to
        // 1280 if it finds none.
        Canvas canvas = Canvas.Create(engine, PopupOpener.CanvasName);
        SceneObject root = canvas.SceneObject;
        TextTable texts = TextTable.Load(engine, "map");

        // UILevelPopup finds the map by this object name when Play is pressed without lives, and
        // opens the lives popup through lifePopup.
        SceneObject host = engine.CreateObject(MapScene.ObjectName);
        MapScene map = host.AddComponent<MapScene>();
        map.quit = quit;
        map.levelPopup = host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.LevelPopup) });
        map.lifePopup = host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.LifePopup) });
        map.languagePopup = host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.LanguagePopup) });
        map.shopPopup = host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.ShopPopupMap) });
        map.ratePopup = host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(Menu.MenuPopups.RatePopup) });
        map.menuPopup = host.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.MenuPopup) });

        // Fills map.Scroll and map.buttons, which MapScene.Start needs: it centres the map through
        // the first and opens the automatic popup only for a level within the button count.
        BuildContent(engine, root, canvas, map);
        BuildTopBar(engine, root, canvas, map);
        BuildCorners(engine, root, canvas, map, texts);
        Tutorial.Help.Create(engine, onMap: true);
    }

    private static void BuildContent(Engine engine, SceneObject root, Canvas canvas, MapScene map)
    {
        // Without a Configure the map gets 100 levels, and a maxLevel of 0 or less still gives
        // one. For 100 levels the height is 260 + 99 * 176 + 420 = 18104.
        int count = Math.Max(1, Configure.instance?.maxLevel ?? 100);
        float height = MapLayout.ContentHeight(count);

        // The viewport catches presses between the buttons, so the whole map can be dragged.
        Image viewport = UiFactory.Image(root, "MapView", null, Vector2.Zero, canvas.Size, catchesPointer: true);
        viewport.color = ColorF.Clear;
        MapScroll scroll = viewport.SceneObject.AddComponent<MapScroll>();
        map.Scroll = scroll;

        // Content origin: its bottom edge, centred across.
        SceneObject content = UiFactory.Rect(viewport.SceneObject, "ScrollContent", Vector2.Zero, new Vector2(MapLayout.Width, height));
        // With the pivot on the bottom edge, the content's position is the offset that
        // MapLayout.CentreOffset and OffsetLimits calculate; a central pivot would shift the map
        // by half its height.
        content.Pivot = new Vector2(0.5f, 0f);
        scroll.content = content;
        scroll.contentHeight = height;
        map.scrollContent = content;

        SceneObject strips = UiFactory.Rect(content, "Background", Vector2.Zero, Vector2.Zero);
        strips.Anchor = BottomEdge;
        // Runs until the strips cover the full height: 18104 units need 15 strips, the last
        // starting at 17920 and reaching past the content's top.
        for (int i = 0; i * MapLayout.StripHeight < height; i++)
        {
            float bottom = i * MapLayout.StripHeight;
            // Two units taller than its step, so neighbouring strips overlap and no gap shows at
            // the seam.
            Image strip = UiFactory.Image(strips, "Strip" + (i + 1), engine.Assets.UiSprite(MapArt.Strip(i)),
                new Vector2(0f, bottom + (MapLayout.StripHeight / 2f)), new Vector2(MapLayout.Width, MapLayout.StripHeight + 2f));
            scroll.cullables.Add((strip.SceneObject, bottom, bottom + MapLayout.StripHeight));
        }

        Sprite dot = engine.Assets.UiSprite(MapArt.PathDot);
        SceneObject path = UiFactory.Rect(content, "Path", Vector2.Zero, Vector2.Zero);
        path.Anchor = BottomEdge;
        // Piece n joins level n to n + 1, so there is one piece fewer than levels, and none for a
        // single level.
        for (int n = 1; n < count; n++)
        {
            Vector2 a = MapLayout.LevelPosition(n), b = MapLayout.LevelPosition(n + 1);
            SceneObject piece = UiFactory.Rect(path, "Path" + n, Vector2.Zero, Vector2.Zero);
            for (int k = 1; k <= 3; k++)
            {
                // Dots sit at 1/4, 1/2 and 3/4 of the way, 44, 88 and 132 units above the lower
                // level, which leaves both ends free for the buttons.
                Vector2 p = Vector2.Lerp(a, b, k / 4f);
                UiFactory.Image(piece, "Dot" + k, dot, p, new Vector2(34f));
            }
            // The three dots share one parent, so the piece is culled as a whole. The 40 units
            // added at both ends keep its range wider than the dots.
            scroll.cullables.Add((piece, a.Y - 40f, b.Y + 40f));
        }

        SceneObject levels = UiFactory.Rect(content, "Levels", Vector2.Zero, Vector2.Zero);
        levels.Anchor = BottomEdge;
        map.levels = levels;
        // At least 1, so the first level counts as opened for a new player or when there is no
        // GameData.
        int opened = Math.Max(1, GameData.instance?.openedLevel ?? 1);
        // Loaded once here and shared by all level buttons.
        Sprite current = engine.Assets.UiSprite(MapArt.LevelCurrent), won = engine.Assets.UiSprite(MapArt.LevelOpened), locked = engine.Assets.UiSprite(MapArt.LevelLocked);
        UILevel? currentButton = null;
        for (int n = 1; n <= count; n++)
        {
            UILevel button = LevelButton(engine, levels, n, current, won, locked);
            button.map = map;
            // A level is playable when its resource can be located. The invariant culture keeps
            // the number in the path independent of the player's language.
            button.playable = engine.Resources.Locate("Levels/" + n.ToString(System.Globalization.CultureInfo.InvariantCulture)) is not null;
            // Comes after map and playable are set and before status is read below, where it
            // decides which button gets the marker.
            button.Refresh(opened, count);
            // Added in level order, so level n is at index n - 1 and Count doubles as the highest
            // level that has a button.
            map.buttons.Add(button);
            Vector2 p = MapLayout.LevelPosition(n);
            // The range reaches beyond the button itself: the face extends 64 units from the
            // centre and the middle star down to 88.
            scroll.cullables.Add((button.SceneObject, p.Y - 120f, p.Y + 120f));
            if (button.status == MAP_LEVEL_STATUS.CURRENT)
                currentButton = button;
        }

        // With no current level there is no marker, and MapScene.TargetPosition falls back to
        // level 1.
        if (currentButton is not null)
        {
            Vector2 p = MapLayout.LevelPosition(currentButton.level);
            // A child of the same layer as the buttons, so it uses their coordinates. Its lower
            // edge is at 118 - 61 = 57 above the button's centre, just inside the face's top edge
            // at 64.
            Image marker = UiFactory.Image(levels, "Person", engine.Assets.UiSprite(MapArt.Marker), p + new Vector2(0f, 118f), new Vector2(96f, 122f));
            marker.preserveAspect = true;
            // Moves in local space, so the bobbing stays relative to the layer while the map
            // scrolls; PingPong brings the marker back down instead of letting it climb with each
            // loop.
            marker.SceneObject.MoveBy(new Vector3(0f, 20f, 0f), 1f, Ease.Linear).InLocalSpace().SetLoops(-1, LoopType.PingPong);
        }
    }

    /// <summary>
    /// Creates the button in a neutral state, with locked face, empty number and grey stars. The
    /// caller still has to set map and playable and call Refresh.
    /// </summary>
    private static UILevel LevelButton(Engine engine, SceneObject levels, int n, Sprite current, Sprite won, Sprite locked)
    {
        Vector2 p = MapLayout.LevelPosition(n);
        Image background = UiFactory.Image(levels, "Level" + n, locked, p, new Vector2(128f), catchesPointer: true);
        SceneObject obj = background.SceneObject;
        UILevel button = obj.AddComponent<UILevel>();
        button.level = n;
        button.background = background;
        button.currentBackgroundSprite = current;
        button.openedBackgroundSprite = won;
        button.lockedBackgroundSprite = locked;
        button.number = UiFactory.OutlinedText(obj, "", new Vector2(0f, 6f), new Vector2(110f, 70f), 50f, UiStyle.CountOutline, 4f, name: "Number");
        button.lockIcon = UiFactory.Icon(obj, UiArt.Lock, new Vector2(0f, 4f), 60f, "Lock");
        Sprite grey = UiArt.Icon(engine, UiArt.StarEmpty);
        button.star1 = UiFactory.Image(obj, "Star1", grey, new Vector2(-38f, -58f), new Vector2(40f));
        button.star2 = UiFactory.Image(obj, "Star2", grey, new Vector2(0f, -66f), new Vector2(44f));
        button.star3 = UiFactory.Image(obj, "Star3", grey, new Vector2(38f, -58f), new Vector2(40f));
        return button;
    }

    private static void BuildTopBar(Engine engine, SceneObject root, Canvas canvas, MapScene map)
    {
        // The canvas origin is its centre, so the top edge is half the height; a 140-high bar
        // placed 70 below it touches the edge.
        float top = canvas.Height / 2f;
        Image bar = UiFactory.Image(root, "TopBar", engine.Assets.UiSprite(MapArt.TopBar), new Vector2(0f, top - 70f), new Vector2(720f, 140f), catchesPointer: true);
        SceneObject b = bar.SceneObject;

        // The life bar: a heart with the count on it and the countdown beside it; a tap opens the lives popup.
        Image lifePill = UiFactory.Image(b, Life.ObjectName, engine.Assets.UiSprite(MapArt.Pill, new Vector4(30f)), new Vector2(-210f, 4f), new Vector2(230f, 70f),
            sliced: true, catchesPointer: true);
        // The pill carries Life.ObjectName because MapScene.LifeBar and UILevelPopup find this
        // component by it. If Play finds no bar, it lowers Configure.life directly.
        Life life = lifePill.SceneObject.AddComponent<Life>();
        AnimatedButton lifeButton = lifePill.SceneObject.AddComponent<AnimatedButton>();
        // LifeButtonClick plays no sound itself, so the click sound is a listener of its own.
        lifeButton.onClick.AddListener(ButtonSounds.PlayClick);
        lifeButton.onClick.AddListener(map.LifeButtonClick);
        UiFactory.Icon(lifePill.SceneObject, UiArt.Heart, new Vector2(-92f, 2f), 92f, "Heart");
        life.lifeText = UiFactory.OutlinedText(lifePill.SceneObject, "", new Vector2(-92f, 4f), new Vector2(70f, 50f), 40f, ColorF.FromHex("#A3123A"), 3.5f, name: "LifeText");
        life.timerText = UiFactory.OutlinedText(lifePill.SceneObject, "", new Vector2(28f, 0f), new Vector2(150f, 56f), 38f, UiStyle.CountOutline, 3f, name: "TimerText");

        // The coin pill opens the coin shop; the "+" on its right end says so.
        Image coinPill = UiFactory.Image(b, "Coins", engine.Assets.UiSprite(MapArt.Pill, new Vector4(30f)), new Vector2(40f, 4f), new Vector2(220f, 70f),
            sliced: true, catchesPointer: true);
        AnimatedButton coinButton = coinPill.SceneObject.AddComponent<AnimatedButton>();
        coinButton.onClick.AddListener(ButtonSounds.PlayClick);
        // The lambda drops the bool that CoinButtonClick returns.
        coinButton.onClick.AddListener(() => map.CoinButtonClick());
        UiFactory.Icon(coinPill.SceneObject, UiArt.Coin, new Vector2(-88f, 0f), 82f, "CoinIcon");
        // The 0 is a placeholder until MapScene.UpdateCoinAmountLabel writes the balance.
        map.coinText = UiFactory.OutlinedText(coinPill.SceneObject, "0", new Vector2(10f, 0f), new Vector2(130f, 56f), 38f, UiStyle.CountOutline, 3f, name: "CoinText");
        UiFactory.Icon(coinPill.SceneObject, LevelStart.LevelPopupTemplate.AddArt, new Vector2(96f, 0f), 50f, "AddCoins");

        // Has no button and does not catch the pointer, as this pill is for display alone.
        Image starPill = UiFactory.Image(b, "Stars", engine.Assets.UiSprite(MapArt.Pill, new Vector4(30f)), new Vector2(260f, 4f), new Vector2(180f, 70f), sliced: true);
        UiFactory.Icon(starPill.SceneObject, UiArt.StarGold, new Vector2(-70f, 2f), 80f, "StarIcon");
        // MapScene.UpdateStarLabel replaces this with the stars won out of three per opened level,
        // such as 11/15 with five levels opened; without GameData the placeholder stays.
        map.starText = UiFactory.OutlinedText(starPill.SceneObject, "0/3", new Vector2(20f, 0f), new Vector2(120f, 56f), 36f, UiStyle.CountOutline, 3f, name: "StarText");
    }

    private static void BuildCorners(Engine engine, SceneObject root, Canvas canvas, MapScene map, TextTable texts)
    {
        // Heights count from the canvas centre, so the bottom is the negated top: 640 and -640 on
        // a 1280-high canvas, which puts the lower buttons at -540.
        float top = canvas.Height / 2f, bottom = -top;
        // Columns the shop, reward and offer buttons are placed into, top to bottom, 130 units apart.
        SceneObject left = UiFactory.Rect(root, LeftButtons, new Vector2(-290f, top - 250f), new Vector2(130f, 600f));
        // Centred at 290 and 130 wide, the column ends at 355, just inside the edge at 360 of a
        // 720-wide canvas; the left one mirrors it.
        SceneObject right = UiFactory.Rect(root, RightButtons, new Vector2(290f, top - 250f), new Vector2(130f, 600f));
        MapSideButtons.Build(left, right, map, texts);
        // Refreshes the cached list of the other games the rotating button shows.
        engine.CreateObject("GameManager").AddComponent<Online.OtherGames.GameManager>();

        AnimatedButton language = UiFactory.IconButton(root, MapArt.Language, ButtonColor.Blue, new Vector2(-270f, bottom + 100f), 108f, map.LanguagesButtonClick, "LanguageButton");
        UiFactory.OutlinedText(language.SceneObject, texts["languages"], new Vector2(0f, -70f), new Vector2(150f, 36f), 26f, UiStyle.CountOutline, 3f, name: "Caption");

        AnimatedButton menu = UiFactory.IconButton(root, UiArt.Settings, ButtonColor.Green, new Vector2(-140f, bottom + 100f), 108f, map.MenuButtonClick, "MenuButton");
        UiFactory.OutlinedText(menu.SceneObject, texts["menu"], new Vector2(0f, -70f), new Vector2(150f, 36f), 26f, UiStyle.CountOutline, 3f, name: "Caption");

        AnimatedButton found = UiFactory.IconButton(root, MapArt.FoundTarget, ButtonColor.Pink, new Vector2(270f, bottom + 100f), 108f, map.FoundTargetButtonClick, "FoundTarget");
        map.foundTarget = found.SceneObject;
        // Starts hidden; MapScene.UpdateFoundTarget shows it once the map is scrolled away from
        // the current level. On a 1280-high canvas that means an offset 440 or more below the
        // centred one, or 390 or more above it.
        found.SceneObject.SetActive(false);
    }
}
