/*
 * Checks what a tile shows, and when it hides, on selection, mismatch, blocking, match and
 * disappearance. NewTile puts one tile on a one-slot board at a chosen quality. Tests act on it
 * inside _World.Run and move time with the host's steps, so an assert right after Run sees the
 * immediate effect and one after a step sees the timed part. The world's store holds the settings
 * that steer the looks and the flag for a running match animation.
 */
using System.Numerics;
using Engine;

namespace Quenloft.Tilvara.Tests;

public sealed class PieceLooksTests : IDisposable
{
    private readonly GameWorld _World = new();

    public void Dispose() => _World.Dispose();

    /// <summary>
    /// Quality is set before the tile is created and is not tied to that tile, so a test should
    /// finish with one tile before it makes another at a different quality. The closing step gives
    /// the engine a frame before the test acts.
    /// </summary>
    private Piece NewTile(QualityLevel quality)
    {
        Piece tile = null!;
        _World.Run(() =>
        {
            GameWorld.SetQuality(quality);
            tile = EngineObject.Instantiate<Piece>(PieceTemplate.Register())!;
            tile.Set(TileType.Create(0, 0), 1);
            var slot = BoardPosition.GetBoardPositions(Layouts.Of([(0f, 0f)]))[0];
            slot.SetPiece(tile, slot);
        });
        _World.Host.Step();
        return tile;
    }

    [Fact]
    public void At_low_quality_looks_change_at_once_without_clips_and_at_high_quality_the_way_back_is_a_fade()
    {
        var low = NewTile(QualityLevel.Low);
        _World.Run(() => low.Select(true));
        Assert.Equal(low._SelectColor, low.Background!.Color);
        Assert.NotEqual(Piece.SelectedClip, low.LastClip);
        _World.Run(() => low.Select(false));
        Assert.Equal(Color.White, low.Background!.Color);
        Assert.False(low.OutlineShown);

        var high = NewTile(QualityLevel.High);
        _World.Run(() => high.Select(true));
        Assert.Equal(Piece.SelectedClip, high.LastClip);
        Assert.True(high.OutlineShown);
        _World.Run(() => high.Select(false));
        // After two steps the fade must still be under way; a tenth of a second later it must be
        // over.
        _World.Host.Step(2);
        Assert.NotEqual(Color.White, high.Background!.Color);
        _World.Host.StepSeconds(0.1f);
        Assert.Equal(Color.White, high.Background!.Color);
        Assert.Equal(Color.White, high.Symbol!.Color);
    }

    [Fact]
    public void The_mismatch_look_lasts_its_time_restarts_on_a_second_call_and_gives_way_to_a_selection()
    {
        var tile = NewTile(QualityLevel.Low);
        // The look lasts more than 0.4 and less than 0.65 seconds. At 0.8 seconds the first call
        // alone would have run out, so the colour still showing proves the restart.
        _World.Run(tile.WrongAnimation);
        _World.Host.StepSeconds(0.4f);
        _World.Run(tile.WrongAnimation);
        _World.Host.StepSeconds(0.4f);
        Assert.Equal(tile._WrongColor, tile.BackgroundColor);
        _World.Host.StepSeconds(0.25f);
        Assert.Equal(Color.White, tile.BackgroundColor);

        _World.Run(tile.WrongAnimation);
        // The selection has to cancel the pending end of the mismatch look, which would otherwise
        // turn the tile white within the next second.
        _World.Run(() => tile.Select(true));
        _World.Host.StepSeconds(1f);
        Assert.Equal(tile._SelectColor, tile.BackgroundColor);
    }

    [Fact]
    public void A_blocked_tile_is_drawn_in_the_locked_colours_only_while_highlighting_is_on()
    {
        var tile = NewTile(QualityLevel.Low);
        _World.Run(() =>
        {
            // Listing the tile as lying on itself blocks it without the need for a second tile.
            tile.Top.Add(tile);
            tile.CheckFreedom();
        });
        Assert.Equal(tile._LockedColor, tile.BackgroundColor);
        Assert.Equal(tile._LockedPieceColor, tile.SymbolColor);

        _World.Run(() =>
        {
            // The tile is still blocked here; only the setting changed, and CheckFreedom has to
            // run again for the colours to follow.
            _World.Store.ConfigData.HighlightTiles = false;
            tile.CheckFreedom();
        });
        Assert.Equal(Color.White, tile.BackgroundColor);
    }

    /// <summary>
    /// The style alone sets the wait, 1.5, 0.8 or 0.5 seconds, while the animation number decides
    /// about the clip: in style 2, number 10 plays one and 12 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Piece_Ani_04 R", 1.5f)]
    [InlineData(1, 11, null, 0.8f)]
    [InlineData(2, 10, Piece.DisappearClip, 0.5f)]
    [InlineData(2, 12, null, 0.5f)]
    public void A_match_animation_plays_its_clip_and_the_tile_vanishes_after_the_wait_of_the_animation_style(int style, int animation, string? clip, float wait)
    {
        var tile = NewTile(QualityLevel.High);
        _World.Run(() =>
        {
            _World.Store.ConfigData.TileAnimationID = style;
            tile.PlayAnimation(true, animation, new Vector3(10f, 0f, 0f));
        });
        Assert.Equal(clip, tile.AnimationName);
        // The tile counts as released, and its collider is off, from the start of the animation
        // and not from its end.
        Assert.True(tile.Released);
        Assert.False(tile.ColliderEnabled);
        Assert.True(_World.Store.PlayingAnimation);
        Assert.Equal((502, 503), (tile.BackgroundOrder, tile.SymbolOrder));

        // The two steps bracket the wait: for 1.5 seconds the tile is still there at 1.45 and gone
        // at 1.55.
        _World.Host.StepSeconds(wait - 0.05f);
        Assert.True(tile.GameObject.ActiveSelf);
        _World.Host.StepSeconds(0.1f);

        Assert.False(tile.GameObject.ActiveSelf);
        Assert.False(_World.Store.PlayingAnimation);
        Assert.Equal(Vector3.Zero, tile.Transform.LocalPosition);
        Assert.Equal(1f, tile.LookScale);
    }

    [Fact]
    public void A_tile_hidden_in_the_middle_of_its_match_is_left_upright_full_size_and_on_its_slot()
    {
        var tile = NewTile(QualityLevel.High);
        _World.Run(() =>
        {
            _World.Store.ConfigData.TileAnimationID = 1;
            tile.PlayAnimation(false, 11, new Vector3(20f, 5f, 0f));
        });
        // Style 1 waits 0.8 seconds, so at 0.5 the tile is still on its way. The position away
        // from zero proves that the later zero is a reset.
        _World.Host.StepSeconds(0.5f);
        Assert.NotEqual(Vector3.Zero, tile.Transform.LocalPosition);

        // No time passes after this, so the clean-up must happen in the deactivation itself.
        // Otherwise the store would go on reporting a running animation.
        _World.Run(() => tile.GameObject.SetActive(false));

        Assert.Equal(Vector3.Zero, tile.Transform.LocalPosition);
        Assert.Equal(Vector3.One, tile.Transform.LocalScale);
        Assert.Equal(1f, tile.LookScale);
        Assert.True(tile.ColliderEnabled);
        Assert.False(_World.Store.PlayingAnimation);
        Assert.False(tile.PlayingMatchAnimation);
    }

    [Fact]
    public void Hiding_waits_for_the_disappearance_at_high_quality_and_does_nothing_on_a_hidden_tile()
    {
        var tile = NewTile(QualityLevel.High);
        _World.Run(() => tile.GameObject.SetActive(true));
        _World.Run(tile.DisappearAnimation);
        Assert.Equal(Piece.DisappearClip, tile.LastClip);
        _World.Host.StepSeconds(0.2f);
        Assert.True(tile.GameObject.ActiveSelf);
        _World.Host.StepSeconds(0.1f);
        Assert.False(tile.GameObject.ActiveSelf);

        // Selecting the hidden tile leaves a different last clip behind, so a disappearance that
        // wrongly started would show.
        _World.Run(() => tile.Select(true));
        _World.Run(tile.DisappearAnimation);
        Assert.Equal(Piece.SelectedClip, tile.LastClip);
    }

    [Fact]
    public void A_tile_takes_the_face_of_its_kind_and_the_body_of_the_tile_theme_falling_back_to_the_default_theme()
    {
        _World.Run(() =>
        {
            // No theme 999 is found, so the tile must end up with the default theme's name and
            // body.
            _World.Bundles.UseBuilt(AssetBundleProvider.ThemesBundle);
            _World.Store.ConfigData.CurTileBgTheme = 999;
        });
        Piece tile = null!;
        _World.Run(() =>
        {
            tile = EngineObject.Instantiate<Piece>(PieceTemplate.Register())!;
            tile.Set(TileType.Create((int)TileGroups.Wind, 2), 1);
        });

        // Sprites arrive only after some steps, so the test waits for the symbol before it reads
        // either sprite.
        Assert.True(_World.Host.StepUntil(() => tile.Symbol!.Sprite != null, 30));
        Assert.Equal(Piece.DefaultTheme, tile.ThemeName);
        Assert.Equal("wind_west", tile.Symbol!.Sprite!.Name);
        Assert.Equal("body", tile.Background!.Sprite!.Name);
        Assert.Equal(new Vector2(3.7f, 4.9f), tile.Symbol.Sprite.Size);
    }
}
