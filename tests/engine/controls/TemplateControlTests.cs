/*
 * Builds a small options screen from template text and works it with the driver, to show that the
 * attributes reach the controls and that the controls respond. Node references in the text are
 * paths from the template's root: the list names its content "List/Content", and the toggle names
 * the root itself with ".", whose group is declared only after the toggle.
 */
namespace Spades.Engine.Tests;

public sealed class TemplateControlTests : IDisposable
{
    private readonly StageDriver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Controls_made_from_a_template_take_their_settings_and_respond()
    {
        var root = Template.Parse("""
            <Node name="Options" size="1334 750">
              <Canvas />
              <Node name="List" size="400 300">
                <Image />
                <ScrollView content="List/Content" horizontal="false" movement="Clamped" wheelStep="25" />
                <Node name="Content" anchor="0.5 1" pivot="0.5 1" size="400 900">
                  <Node name="Save" anchor="0.5 1" at="0 -60" size="300 80">
                    <Image />
                    <Button pressedColor="#808080" />
                  </Node>
                  <Node name="Music" anchor="0.5 1" at="0 -160" size="300 80">
                    <Image />
                    <Toggle group="." />
                  </Node>
                </Node>
              </Node>
              <ToggleGroup />
            </Node>
            """, "Options").Instantiate();
        driver.RunFrames();
        var saves = 0;
        root.At<Button>("List/Content/Save").OnClick.Add(() => saves++);

        driver.Press("Save");
        // The pressed colour #808080 is 128 / 255 = 0.502 a channel, so the comparison with 0.5
        // needs a tolerance.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), root.At<Image>("List/Content/Save").Color, new ColorComparer());
        driver.Release();
        driver.RunSeconds(1);
        driver.Click("Music");
        driver.Wheel("List", new(0, -2));

        Assert.Equal(1, saves);
        Assert.True(root.At<Toggle>("List/Content/Music").IsOn);
        // Two notches at the template's wheelStep of 25 make 50, well inside the 600 that the list
        // can scroll.
        Assert.Equal(new Vector2(0, 50), root.At("List/Content").AnchoredPosition);
    }

    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            Math.Abs(a.R - b.R) < 0.01f && Math.Abs(a.G - b.G) < 0.01f && Math.Abs(a.B - b.B) < 0.01f
            && Math.Abs(a.A - b.A) < 0.01f;

        /// <summary>
        /// Colours that count as equal may differ slightly, so only a constant keeps their hash
        /// codes equal too.
        /// </summary>
        public int GetHashCode(Color color) => 0;
    }
}
