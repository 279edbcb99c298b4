'use strict';
// Remote configuration the game reads at start-up. Written once when absent, so an operator's
// later changes survive restarts. The game configuration is a String holding JSON on purpose:
// the client reads it as text and parses it itself.
const defaults = {
  RemoteConfigAndroid: JSON.stringify({ configID: 'local-1', liveAppVer: '1.0' }),
  minimumVer_Android: '1.0',
};

async function seedRemoteConfig() {
  const current = await Parse.Config.get({ useMasterKey: true });
  const missing = {};
  for (const [key, value] of Object.entries(defaults)) {
    if (current.get(key) === undefined) missing[key] = value;
  }
  if (Object.keys(missing).length > 0) await Parse.Config.save(missing);
}

module.exports = { seedRemoteConfig };
