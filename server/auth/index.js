'use strict';
const { proofAdapter } = require('./proof');
const { replaceStockCodeExchange } = require('./gpgames');

// Anonymous users are the stock provider; every other provider proves possession of a secret
// (see proof.js). None of them accepts everything.
const adapters = {
  google: proofAdapter('google', ['auth_code']),
  gpgames: proofAdapter('gpgames', ['auth_code']),
  facebook: proofAdapter('facebook', ['access_token']),
  siwa: proofAdapter('siwa', ['idToken']),
  xiaomi: proofAdapter('xiaomi', ['login_token'], a => a.mode === 'Debug' || a.mode === 'Release'),
  gcenter: proofAdapter(
    'gcenter',
    ['sig', 'salt', 'timeStamp', 'bid'],
    a => typeof a.pKeyUrl === 'string' && a.pKeyUrl.startsWith('https://')
  ),
};

function authOptions() {
  replaceStockCodeExchange();
  const options = {};
  for (const [provider, adapter] of Object.entries(adapters)) options[provider] = { module: adapter };
  return options;
}

// True when `authData` proves the account of `provider`; used where cloud code must know that a
// caller owns a second account without being signed in to it.
function proves(provider, authData) {
  const adapter = adapters[provider];
  if (!adapter) return false;
  try {
    adapter.validateAuthData(authData);
    return true;
  } catch {
    return false;
  }
}

module.exports = { authOptions, proves };
