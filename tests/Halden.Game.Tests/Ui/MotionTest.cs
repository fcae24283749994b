/*
 * Gives derived tests a UI root and a behaviour that runs the art systems once in each update, so
 * what those systems drive moves on only while a test lets frames pass.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>A UI root and running UI systems, without the rest of the game.</summary>
public abstract class MotionTest : ClientTest
{
    protected MotionTest()
    {
        Root = UiRoot.Build().Instantiate();
        SceneObject.Spawn("Art master").Add<Master>();
        Frames();
    }

    protected SceneObject Root { get; }
    protected static UIContext Entities => Contexts.sharedInstance.uI;

    protected static SceneObject Box(int width, int height) =>
        new SceneObject("Box").With(new Widget { Width = width, Height = height });

    sealed class Master : Behaviour
    {
        /// <summary>
        /// Runs over the same shared contexts whose UI context Entities hands to the tests.
        /// </summary>
        readonly Feature systems = ArtBaseSystems.CreateArtBaseSystems("Test Systems", Contexts.sharedInstance);

        protected override void OnUpdate() => systems.RunFrame();
    }
}
