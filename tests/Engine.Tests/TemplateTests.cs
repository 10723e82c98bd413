/*
 * Checks that a template's builder makes a complete object before the copy wakes, and how copies
 * take their name, parent and position. Piece records in Awake what it could see at that moment,
 * and the tests read those records after instantiating. Most tests use RegisterPiece, which can
 * succeed only once per registry because names are unique.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TemplateTests : HostFixture
{
    private sealed class Piece : Component
    {
        public int Value;
        /// <summary>
        /// -1 means Awake has not run: a plain 0 could not be told from an unset Value.
        /// </summary>
        public int ValueSeenInAwake = -1;
        public bool ChildFoundInAwake;

        protected override void Awake()
        {
            ValueSeenInAwake = Value;
            ChildFoundInAwake = Transform.Find("Face") is not null;
        }
    }

    private static Template RegisterPiece() => Templates.Register("Piece", () =>
    {
        var go = new GameObject("Piece");
        // Value and the Face child are both added after the component, so Awake sees 7 and finds
        // the child only if waking is held back until the builder returns.
        go.AddComponent<Piece>().Value = 7;
        var face = new GameObject("Face");
        face.Transform.SetParent(go.Transform, false);
        return go;
    });

    [Fact]
    public void A_copy_is_named_after_its_template_and_wakes_fully_built()
    {
        var template = RegisterPiece();
        var piece = EngineObject.Instantiate<Piece>(template)!;

        Assert.Equal("Piece(Clone)", piece.Name);
        Assert.Equal(7, piece.ValueSeenInAwake);
        Assert.True(piece.ChildFoundInAwake);
        Assert.Same(piece.GameObject, GameObject.Find("Piece(Clone)"));
    }

    [Fact]
    public void A_copy_placed_under_a_parent_keeps_its_local_values()
    {
        var template = Templates.Register("Dot", () =>
        {
            var go = new GameObject("Dot");
            go.Transform.LocalPosition = new Vector3(1, 2, 0);
            return go;
        });
        var parent = new GameObject("Board");
        parent.Transform.LocalPosition = new Vector3(10, 10, 0);

        var dot = EngineObject.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, dot.Transform.Parent);
        // The local position is kept and the world position follows from it: (10, 10) + (1, 2) =
        // (11, 12). Keeping the world position instead would give a local (-9, -8).
        Assert.Equal(new Vector3(1, 2, 0), dot.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 12, 0), dot.Transform.Position);
    }

    [Fact]
    public void A_copy_under_an_inactive_parent_wakes_only_when_activated()
    {
        var template = RegisterPiece();
        var parent = new GameObject("Pool");
        parent.SetActive(false);
        // The piece is built but stays asleep under the inactive parent; activating that parent
        // runs Awake, which then records 7.
        var piece = EngineObject.Instantiate<Piece>(template, parent.Transform)!;
        Assert.Equal(-1, piece.ValueSeenInAwake);
        parent.SetActive(true);
        Assert.Equal(7, piece.ValueSeenInAwake);
    }

    [Fact]
    public void Templates_are_found_by_name_and_a_name_is_registered_once()
    {
        var template = RegisterPiece();
        Assert.Same(template, Templates.Find("Piece"));
        Assert.Null(Templates.Find("Missing"));
        // Find answers null for an unknown name, while Get throws.
        Assert.Throws<KeyNotFoundException>(() => Templates.Get("Missing"));
        Assert.Throws<InvalidOperationException>(() => RegisterPiece());
    }

    [Fact]
    public void A_builder_that_returns_a_used_object_is_an_error()
    {
        var existing = new GameObject("Existing");
        // Registering such a builder raises nothing. The error comes from Instantiate, when the
        // builder hands back an object that has already been destroyed.
        var template = Templates.Register("Bad", () => existing);
        EngineObject.DestroyImmediate(existing);
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(template));
    }
}
