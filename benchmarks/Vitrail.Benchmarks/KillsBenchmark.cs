/*
 * Runs KillTrial with 200 kills unless --count says otherwise.
 */
using Vitrail.Testing.Trials;

namespace Vitrail.Benchmarks;

internal sealed class KillsBenchmark() : Trial("kills", 200, KillTrial.Run);
