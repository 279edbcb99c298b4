'use strict';
// The stock play-games adapter exchanges a `code` for a token in `beforeFind`, before any custom
// module is asked. A module cannot override that hook, so the game's auth_code would be refused
// as "code is required". Our proof check replaces the exchange: the hook only has to let the
// auth data through unchanged.
const stock = require('parse-server/lib/Adapters/Auth/gpgames').default;

function replaceStockCodeExchange() {
  const adapterClass = stock.constructor;
  if (!Object.prototype.hasOwnProperty.call(adapterClass.prototype, 'beforeFind')) {
    Object.defineProperty(adapterClass.prototype, 'beforeFind', {
      value: async function beforeFind() {},
      writable: true,
      configurable: true,
    });
  }
}

module.exports = { replaceStockCodeExchange };
