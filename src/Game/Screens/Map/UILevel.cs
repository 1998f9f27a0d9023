using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Input;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Map;

/// <summary>
/// One level's button on the map: its number, the stars won, and a picture for locked, current
/// or won. A tap on an open level loads its definition and opens the level popup; a locked one only
/// clicks. A press that turned into a scroll of the map is not a tap.
/// </summary>
public sealed class UILevel : Component, IPointerClickHandler, IPointerDownHandler
{
    public int level;
    public MAP_LEVEL_STATUS status = MAP_LEVEL_STATUS.LOCKED;
    public Image? background;
    public Label? number;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Image? lockIcon;
    public Sprite? openedBackgroundSprite;
    public Sprite? currentBackgroundSprite;
    public Sprite? lockedBackgroundSprite;

    /// <summary>The star of a won and of a not-won star slot (the map's gold and grey stars unless set).</summary>
    public Sprite? starGoldSprite;
    public Sprite? starGreySprite;

    /// <summary>False for a level without a file: it stays locked whatever the progress says.</summary>
    public bool playable = true;

    public MapScene? map;

    /// <summary>Works out the status from the progress; the map calls it when it builds the buttons.</summary>
    public void Refresh(int openedLevel, int maxLevel)
    {
        if (number is not null)
            number.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        int stars = GameData.instance?.GetLevelStar(level) ?? 0;
        if (!playable || level > openedLevel)
        {
            status = MAP_LEVEL_STATUS.LOCKED;
            Show(lockedBackgroundSprite);
            foreach (Image? s in Stars)
                s?.SceneObject.SetActive(false);
            lockIcon?.SceneObject.SetActive(true);
            number?.SceneObject.SetActive(false);
            return;
        }
        lockIcon?.SceneObject.SetActive(false);
        number?.SceneObject.SetActive(true);
        if (level == openedLevel)
        {
            status = MAP_LEVEL_STATUS.CURRENT;
            Show(currentBackgroundSprite);
            // The current level may be won already only when it is the last one.
            if (level == maxLevel)
                DrawStars(stars);
            else
                foreach (Image? s in Stars)
                    s?.SceneObject.SetActive(false);
            return;
        }
        status = MAP_LEVEL_STATUS.OPENED;
        Show(openedBackgroundSprite);
        DrawStars(stars);
    }

    private IEnumerable<Image?> Stars => [star1, star2, star3];

    private void DrawStars(int stars)
    {
        Sprite gold = starGoldSprite ??= UiArt.Icon(Engine, UiArt.StarGold);
        Sprite grey = starGreySprite ??= UiArt.Icon(Engine, UiArt.StarEmpty);
        int i = 0;
        foreach (Image? s in Stars)
        {
            i++;
            if (s is null)
                continue;
            s.SceneObject.SetActive(true);
            s.sprite = i <= stars ? gold : grey;
        }
    }

    private void Show(Sprite? sprite)
    {
        if (background is not null && sprite is not null)
            background.sprite = sprite;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        // A press during the squash of the last one leaves it be, so the button always springs back to full size.
        if (status != MAP_LEVEL_STATUS.LOCKED && !SceneObject.IsTweening())
            SceneObject.PunchScale(new Vector3(-0.12f, -0.12f, 0f), 0.25f);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Primary || map?.Scroll is { dragged: true })
            return;
        LevelClick();
    }

    /// <summary>Click sound; on an open level, load it and open its popup.</summary>
    public void LevelClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        if (status == MAP_LEVEL_STATUS.LOCKED)
            return;
        map?.OpenLevel(level);
    }
}
