global using System;
global using System.Collections;
global using System.Collections.Generic;
global using System.Linq;
global using System.Numerics;
global using Nightlatch.Engine.Core;
global using Nightlatch.Engine.Audio;
global using Nightlatch.Engine.Animation;
global using Nightlatch.Engine.Physics;
global using Nightlatch.Engine.Services;
global using Nightlatch.Engine.Services.Ads;
global using Nightlatch.Engine.Input;
global using Nightlatch.Engine.UI;
global using Nightlatch.Engine.Rendering;
global using Nightlatch.Engine.Navigation;
global using Xunit;
global using Random = Nightlatch.Engine.Core.Random;

[assembly: CollectionBehavior(DisableTestParallelization = true)]
