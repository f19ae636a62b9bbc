/*
 * Checks how a Slider limits its value, reports changes, follows the pointer and shows the value
 * through its fill. Make builds a slider whose fill is stretched over the whole area, so the
 * fill's right anchor equals the fraction of the range. With a plain image the fraction is read
 * from that anchor; with a filled image it is read from fillAmount.
 */
using System.Numerics;
using Vexgrove.Engine.UI;

namespace Vexgrove.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// The bar is 400 wide centred on x 360, so it runs from 160 to 560; the pointer tests measure
    /// from 160.
    /// </summary>
    private static Slider Make(UiFixture f, out RectTransform fill)
    {
        var bg = f.Box("Slider", new Vector2(360, 640), new Vector2(400, 40));
        var s = bg.gameObject.AddComponent<Slider>();
        var area = UiFactory.Rect("Fill Area", bg.transform);
        area.Stretch();
        fill = UiFactory.Image("Fill", area).rectTransform;
        fill.Stretch();
        s.fillRect = fill;
        return s;
    }

    // min, max, whole, set, expected
    [Theory]
    [InlineData(0, 1, false, 0.25f, 0.25f)]
    [InlineData(0, 1, false, 7f, 1f)]
    [InlineData(0, 1, false, -3f, 0f)]
    [InlineData(-80, 0, false, 5f, 0f)]
    [InlineData(0, 10, true, 3.4f, 3f)]
    [InlineData(0, 10, true, 3.6f, 4f)]
    [InlineData(0, 10, true, 2.5f, 2f)]
    [InlineData(0, 200, false, 50f, 50f)]
    public void Value_is_clamped_and_rounded(float min, float max, bool whole, float set, float expected)
    {
        var f = new UiFixture();
        var s = Make(f, out _);
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = whole;
        // Set last, because the range and the whole-number rule are applied as the value is
        // assigned. A value of 2.5 becomes 2, since halves round to the even number.
        s.value = set;
        Assert.Equal(expected, s.value);
    }

    [Fact]
    public void Lowering_the_maximum_clamps_the_value_and_the_fill_follows()
    {
        var f = new UiFixture();
        var s = Make(f, out var fill);
        var changes = new List<float>();
        s.onValueChanged.AddListener(changes.Add);
        s.maxValue = 1;
        // The value is already 0, so this raises no change; nor does raising the maximum to 200.
        s.value = 0;
        s.maxValue = 200;
        s.value = 50;
        Assert.Equal(0.25f, fill.anchorMax.X, 5);
        // 50 no longer fits, so the value drops to 20 and the listener hears of it without any
        // assignment to value.
        s.maxValue = 20;
        Assert.Equal(20f, s.value);
        Assert.Equal(1f, fill.anchorMax.X, 5);
        Assert.Equal([50f, 20f], changes);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer()
    {
        var f = new UiFixture();
        var s = Make(f, out _);
        s.maxValue = 100;
        s.wholeNumbers = true;
        f.Mouse(160 + 100, 640, left: true);   // a quarter along
        Assert.Equal(25f, s.value);
        f.Mouse(160 + 300, 640, left: true);
        Assert.Equal(75f, s.value);
        // Far beyond the right end at 560: the drag goes on outside the bar and the value stops at
        // the maximum.
        f.Mouse(900, 640, left: true);
        Assert.Equal(100f, s.value);
        f.Mouse(900, 640);
    }

    [Fact]
    public void A_filled_image_as_fill_gets_the_fraction_as_its_fill_amount()
    {
        var f = new UiFixture();
        var s = Make(f, out var fill);
        var img = fill.gameObject.GetComponent<Image>()!;
        // Set before the value, so that the slider finds a filled image when it updates the fill.
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        s.value = 0.4f;
        Assert.Equal(0.4f, img.fillAmount, 5);
    }
}
