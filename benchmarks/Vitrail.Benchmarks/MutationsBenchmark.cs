/*
 * Runs MutationTrial with 10,000 mutations unless --count says otherwise.
 */
using Vitrail.Testing.Trials;

namespace Vitrail.Benchmarks;

internal sealed class MutationsBenchmark() : Trial("mutations", 10_000, MutationTrial.Run);
