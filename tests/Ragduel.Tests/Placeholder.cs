namespace Ragduel.Tests;
