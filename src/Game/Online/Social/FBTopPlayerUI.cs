using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.Social;

/// <summary>One leaderboard row: a picture, "1. Name" and the score.</summary>
public sealed class FBTopPlayerUI : Component
{
    public Image? profileImage;
    public Label? playerNameText;
    public Label? scoreText;

    /// <summary>Shows the row; does nothing when the name or the score text is empty.</summary>
    public void UpdatePlayerUI(string name, Texture? picture, string score)
    {
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(score))
            return;
        SceneObject.SetActive(true);
        if (playerNameText is not null)
            playerNameText.text = name;
        if (scoreText is not null)
            scoreText.text = score;
        if (profileImage is not null && picture is not null)
            profileImage.sprite = new Sprite(picture, name: "profile");
    }
}
