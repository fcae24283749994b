using Halden.Client;
using Halden.Engine.Tests;

namespace Halden.Game.Tests;

/// <summary>A fresh engine and client without a server, for testing one piece by itself.</summary>
public abstract class ClientTest() : EngineTest(typeof(App).Assembly);
