/*
 * Runs the star prompt: Open resets and shows the panel, ClickStar records a choice, and
 * guidanhgia posts it and closes. The choice lives in sosao, and Paint redraws the stars from it
 * after each change.
 */
using System.Collections;
using System.Globalization;
using Vexgrove.Engine.Core;
using Vexgrove.Engine.Net;
using Vexgrove.Engine.UI;
using Vexgrove.Game.Common;

namespace Vexgrove.Game.Menu;

/// <summary>The star-rating prompt: tap 1 to 5 stars, send (the rating goes to the server's log) or dismiss.</summary>
public sealed class ShowReviewManager : Behaviour
{
    public const string Endpoint = "readram.php";

    public GameObject Pannel = null!;
    /// <summary>
    /// Both states name the same sprite, so only the colour set in Paint tells a chosen star from
    /// an empty one.
    /// </summary>
    public string AnhNull = "icon_star", AnhMau = "icon_star";
    public Image[] Buttons = new Image[5];
    public int sosao;

    public static string RatingText(int stars) => "Danh gia: " + stars.ToString(CultureInfo.InvariantCulture) + " Sao ";

    public void Open()
    {
        SoundClickGame.PlaySoundButton();
        sosao = 0;
        Paint();
        Pannel.SetActive(true);
        Pannel.transform.SetAsLastSibling();
    }

    public void ClickStar(int index)
    {
        // Stars count from 1; an index outside 1 to 5 leaves the current choice untouched.
        if (index < 1 || index > 5) return;
        sosao = index;
        Paint();
    }

    private void Paint()
    {
        for (var i = 0; i < Buttons.Length; i++)
            if (Buttons[i] != null)
            {
                // The array counts from 0, so sosao = 3 turns indexes 0, 1 and 2 gold.
                Buttons[i].sprite = i < sosao ? AnhMau : AnhNull;
                Buttons[i].color = i < sosao ? UiStyle.Gold : new Vexgrove.Engine.Rendering.Color(1, 1, 1, 0.25f);
            }
    }

    public void guidanhgia()
    {
        // The rating is passed by value, so reopening the panel, which zeroes sosao, cannot alter
        // a post under way.
        StartCoroutine(Post(sosao));
        Pannel.SetActive(false);
    }

    public void khongquantam() => Pannel.SetActive(false);

    private IEnumerator Post(int stars)
    {
        // The log endpoint's header has no language field.
        var form = RequestHeader.WithoutLanguage().Add("soram", RatingText(stars));
        var post = FormPost.Send(this, Endpoint, form);
        yield return post;
        // The panel is already closed by now, so a failed post only reaches the log and is not
        // repeated.
        if (!post.success) Log.Warning("rating: " + post.error);
    }
}
